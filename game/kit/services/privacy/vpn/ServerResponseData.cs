namespace Ravelo.VpnChecker;

/// <summary>The publisher's verdict on this user and device.</summary>
public sealed class ServerResponseData
{
    public bool isValidUser;
    public bool isFromAllowedCountry;
    public bool isUsingVpn;
    public string fraudScore = "";
}
