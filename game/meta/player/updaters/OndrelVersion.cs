/*
 * Models a four-part version number with a beta mark and orders such versions. FromString handles
 * empty and single-number texts itself and leaves dotted ones to the text constructor. The string
 * form of Compare parses both sides through FromString, and the CompareTo extensions call Compare
 * with the arguments swapped.
 */
using System.Globalization;

namespace Ondrel;

/// <summary>An application version major.minor.patch.build with an optional beta mark.</summary>
public class Version
{
    public int major;
    public int minor;
    public int patch;
    public int build;
    public bool isBeta;

    public Version(int major, int minor, int patch, int build, bool isBeta)
    {
        this.major = major;
        this.minor = minor;
        this.patch = patch;
        this.build = build;
        this.isBeta = isBeta;
    }

    /// <summary>Reads "1.2.3.4" or "1.2.3.4-beta"; missing parts stay 1, 0, 0, 0 and a part that is not a
    /// number keeps its starting value.</summary>
    public Version(string text)
    {
        // Major alone starts at 1, so "x.5" reads as 1.5.0.0.
        major = 1;
        var pieces = (text ?? "").Split('-');
        isBeta = pieces.Length > 1 && pieces[1].ToLowerInvariant() == "beta";
        var parts = pieces[0].Split('.');
        for (int i = 0; i < parts.Length; i++)
        {
            // Parts after the fourth are logged and ignored.
            if (i >= 4)
            {
                Vantor.Debug.Log("Version is not standard: " + text);
                continue;
            }
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                continue;
            switch (i)
            {
                case 0: major = value; break;
                case 1: minor = value; break;
                case 2: patch = value; break;
                default: build = value; break;
            }
        }
    }

    public static Version FromString(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Vantor.Debug.Log("Version string is invalid - It's empty!");
            return new Version(0, 0, 1, 0, false);
        }
        if (text.Contains('.'))
            return new Version(text);
        // A lone number is taken as the patch: "7" gives 1.0.7.0. Text that is no number leaves
        // the patch at 0.
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var patch);
        Vantor.Debug.Log("Version string is from a single number: " + text);
        return new Version(1, 0, patch, 0, false);
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}.{3}{4}", major, minor, patch, build, isBeta ? "-beta" : "");

    public string ToStringComparable()
    {
        static string Part(int n) => n.ToString("###", CultureInfo.InvariantCulture);
        return Part(major) + Part(minor) + Part(patch) + Part(build) + (isBeta ? "00b" : "000");
    }

    /// <summary>1 when <paramref name="second"/> is the later version, -1 when it is the earlier; a beta counts as later.</summary>
    public static int Compare(Version first, Version second)
    {
        int[] a = [first.major, first.minor, first.patch, first.build];
        int[] b = [second.major, second.minor, second.patch, second.build];
        for (int i = 0; i < 4; i++)
        {
            if (a[i] != b[i])
                return a[i] < b[i] ? 1 : -1;
        }
        if (first.isBeta == second.isBeta)
            return 0;
        return second.isBeta ? 1 : -1;
    }

    public static int Compare(string first, string second) => Compare(FromString(first), FromString(second));
}

/// <summary>
/// Swapping the arguments turns Compare's sign into the usual CompareTo one.
/// </summary>
public static class VersionsExt
{
    /// <summary>Positive when <paramref name="version"/> is the later one.</summary>
    public static int CompareTo(this Version version, Version other) => Version.Compare(other, version);

    public static int CompareTo(this Version version, string other) => Version.Compare(new Version(other), version);
}
