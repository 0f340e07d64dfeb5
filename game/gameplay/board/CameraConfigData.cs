using Vantor.Common.Data;

namespace Vantor.Korv;

public class CameraConfigData : DBData, IEnumeration
{
    public int maxVisibleRows;
    public int padding;
    public int rowFocus;
    public int rowsMargin;
    public CameraType type;
}
