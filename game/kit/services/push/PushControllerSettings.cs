namespace Ravelo;

public sealed class PushControllerSettings : SerializableSettings<PushControllerSettings>
{
    public int checkRequestCountRequiredDefault = 1;
    public float checkRequestTimeRequiredDefault;
    public bool isTriggerPermissionOnStartDefault = true;
    public bool isLog;
    public bool isTestingMode;
    /// <summary>The title when neither the setting "textTitle" nor the remote title says otherwise.</summary>
    public string applicationDisplayName = "Hex Kitchen";
}
