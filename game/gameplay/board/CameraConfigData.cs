/*
 * Holds the camera settings of one configuration row and gets the selectable ids from the editor
 * helper.
 */
using Vantor.Common.Data;

namespace Vantor.Korv;

public class CameraConfigData : DBData, IEnumeration
{
    public string[]? getItemIds() => Editor.EditorHelper.getCameraConfigIds();

    public int maxVisibleRows;
    public int padding;
    public int rowFocus;
    public int rowsMargin;
    public CameraType type;
}
