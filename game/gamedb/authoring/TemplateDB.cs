using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>An empty record kind for authoring new asset-held record lists.</summary>
public class TemplateDBData : DBData
{
}

/// <summary>An empty asset-held record list ("KorvAssets/TemplateDB" in an editor's create menu).</summary>
public class TemplateDB : DataBase<TemplateDBData>
{
}
