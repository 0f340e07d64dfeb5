namespace OndrelSDK.Variables;

public partial class IntVariable
{
    /// <summary>Adds with 32-bit wrap-around, through the write path.</summary>
    public void Inc(int value = 1) => SetValue(unchecked(Value + value));

    public void Dec(int value = 1) => SetValue(unchecked(Value - value));
}
