using System.Text.Json;
using System.Text.Json.Serialization;

namespace OndrelSDK.MathUtils;

/// <summary>The four coefficients of <see cref="FormulaCalculator"/>; the JSON form is {"a", "b", "c", "d"} as numbers.</summary>
[Serializable]
public sealed class FormulaCoefs
{
    [JsonInclude] public float a;
    [JsonInclude] public float b;
    [JsonInclude] public float c;
    [JsonInclude] public float d;

    public FormulaCoefs() { }

    public FormulaCoefs(float a, float b, float c, float d)
    {
        this.a = a;
        this.b = b;
        this.c = c;
        this.d = d;
    }

    public float A => a;
    public float B => b;
    public float C => c;
    public float D => d;

    /// <summary>Reads the four numbers; members absent from the text stay 0. The text is data only: nothing in it
    /// is evaluated. Text that is not such an object fails with a <see cref="JsonException"/>.</summary>
    public static FormulaCoefs FromJson(string text) =>
        JsonSerializer.Deserialize<FormulaCoefs>(text, Options) ?? throw new JsonException("The formula coefficients are empty.");

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };
}
