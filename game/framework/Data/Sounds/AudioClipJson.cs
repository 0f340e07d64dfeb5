using System.Text.Json;
using System.Text.Json.Serialization;
using Platform.Audio;
using Platform.Core;

namespace Code.Data.Sounds;

/// <summary>Audio clips in data assets are written as their resource paths and loaded through the engine's
/// resources when read (main thread).</summary>
public sealed class AudioClipJson : JsonConverter<AudioClip>
{
    public override AudioClip? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return null;
        var path = reader.GetString();
        if (string.IsNullOrEmpty(path))
            return null;
        var clip = Engine.Current.Resources.Load<AudioClip>(path);
        if (clip is null)
            Vantor.Debug.LogWarning("[AudioClipJson] No clip at \"" + path + "\".");
        return clip;
    }

    public override void Write(Utf8JsonWriter writer, AudioClip value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Name);
}
