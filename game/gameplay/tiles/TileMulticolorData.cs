using Vantor.Common.Data;

namespace Vantor.Korv;

public class TileMulticolorData : DBData
{
    public bool destroyOnMatch;
}
