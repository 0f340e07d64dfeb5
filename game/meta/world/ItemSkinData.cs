/*
 * Adds the editor's list of item skin ids to DBDataThumbnail.
 */
using Vantor.Common.Data;

namespace Vantor.Taliq;

public class ItemSkinData : DBDataThumbnail, Vantor.Korv.IEnumeration
{
    public string[]? getItemIds() => Editor.EditorHelper.getItemSkinIds();

}
