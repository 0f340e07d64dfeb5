using Ravelo;

namespace VeltrixApi;

/// <summary>
/// The publisher client's own Basic-authentication pair, in the scrambled form of
/// <see cref="CryptographyHelper.UselessEncode"/>: a build setting, empty (no header) when not configured.
/// The base address is the kit's (<see cref="UrlBuilder.API_BASE_URL"/>). Never logged.
/// </summary>
public sealed class VeltrixApiSettings : SerializableSettings<VeltrixApiSettings>
{
    public string apiUserE = "";
    public string apiPassE = "";
}
