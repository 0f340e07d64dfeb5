using System.Globalization;
using Platform.Localization;

namespace Tests.Platform.Localization;

/// <summary>The device's language, read from the POSIX locale variables when the process runs without the
/// system's culture data (its own culture then being the invariant one).</summary>
public class DeviceLocaleTests
{
    [Theory]
    [InlineData("de_DE.UTF-8", null, null, "de-DE")]
    [InlineData("fr_FR.UTF-8@euro", null, null, "fr-FR")]
    // LC_ALL wins over LC_MESSAGES, which wins over LANG.
    [InlineData("pt_BR.UTF-8", "es_ES.UTF-8", "de_DE.UTF-8", "pt-BR")]
    [InlineData(null, "es_ES.UTF-8", "de_DE.UTF-8", "es-ES")]
    [InlineData("", "", "nl_NL", "nl-NL")]
    [InlineData("C.UTF-8", null, null, "")]
    [InlineData("POSIX", null, null, "")]
    [InlineData(null, null, null, "")]
    [InlineData("de_DE/../../x", null, null, "")]
    public void TheLanguageComesFromTheLocaleVariables(string? all, string? messages, string? lang, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, DeviceLocale.Name(v => environment.GetValueOrDefault(v), CultureInfo.InvariantCulture));
    }

    [Fact]
    public void AProcessCultureOfItsOwnWins() =>
        Assert.Equal("es-ES", DeviceLocale.Name(_ => "de_DE.UTF-8", CultureInfo.GetCultureInfo("es-ES")));
}
