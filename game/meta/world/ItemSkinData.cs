using Vantor.Korv;
using Vantor.Common.Data;

namespace Vantor.Taliq;

public class ItemSkinData : DBDataThumbnail, IEnumeration
{
}
