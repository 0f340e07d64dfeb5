namespace Ravelo.UserConsent;

/// <summary>A service the consent platform lists: its name, template id and whether it is an advertising partner.</summary>
public readonly record struct DataProvider(string name, string template, bool isAds, string partname);
