using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// The two JSON forms of a player record. The local form (the device's save) writes every field under its
/// declared name and leaves absent values out, so reading it back gives constructed defaults for them; the
/// remote form (the cloud copy's <c>userData</c>) uses the short keys and leaves the owner ids out. Both read
/// from a constructed record and ignore undeclared keys; text that is not such an object throws
/// <see cref="JsonException"/>.
/// </summary>
public static class PlayerDataJson
{
    private static readonly IReadOnlyDictionary<(Type, string), string> SharedRecordKeys = new Dictionary<(Type, string), string>
    {
        [(typeof(ThumbnailData), nameof(ThumbnailData.id))] = "prid",
        [(typeof(ThumbnailData), nameof(ThumbnailData.atlas))] = "atls",
        [(typeof(AtlasData), nameof(AtlasData.id))] = "atid",
        [(typeof(AtlasData), nameof(AtlasData.path))] = "atPh",
        [(typeof(AtlasData), nameof(AtlasData.persistent))] = "p",
    };

    public static readonly JsonSerializerOptions LocalOptions = Build(remote: false);
    public static readonly JsonSerializerOptions RemoteOptions = Build(remote: true);

    public static string ToLocalJson(PlayerData record) => JsonSerializer.Serialize(record, LocalOptions);

    public static PlayerData FromLocalJson(string text) =>
        JsonSerializer.Deserialize<PlayerData>(text, LocalOptions) ?? throw new JsonException("the text holds null");

    public static string ToRemoteJson(PlayerData record) => JsonSerializer.Serialize(record, RemoteOptions);

    public static PlayerData FromRemoteJson(string text) =>
        JsonSerializer.Deserialize<PlayerData>(text, RemoteOptions) ?? throw new JsonException("the text holds null");

    private static JsonSerializerOptions Build(bool remote)
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(remote ? RemoteNames : LocalNames);
        resolver.Modifiers.Add(remote ? RemoteUnlocks : LocalUnlocks);
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            TypeInfoResolver = resolver,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            AllowOutOfOrderMetadataProperties = true,
            DefaultIgnoreCondition = remote ? JsonIgnoreCondition.Never : JsonIgnoreCondition.WhenWritingNull,
        };
        options.MakeReadOnly();
        return options;
    }

    private static void LocalNames(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        foreach (var property in info.Properties)
        {
            if (property.AttributeProvider is MemberInfo member)
                property.Name = member.Name;
        }
    }

    private static void RemoteNames(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            var property = info.Properties[i];
            if (property.AttributeProvider is not MemberInfo member)
                continue;
            if (member.IsDefined(typeof(LocalOnlyAttribute), inherit: true))
                info.Properties.RemoveAt(i);
            else if (SharedRecordKeys.TryGetValue((info.Type, member.Name), out var key))
                property.Name = key;
        }
    }

    // The local save keeps an item upgrade's own fields (marked by a kind key) so a pending upgrade survives a
    // save and load; saves without the mark read as plain unlocks.
    private static void LocalUnlocks(JsonTypeInfo info)
    {
        if (info.Type == typeof(PlayerPendingUnlockData))
        {
            info.PolymorphismOptions = new JsonPolymorphismOptions
            {
                TypeDiscriminatorPropertyName = "$kind",
                IgnoreUnrecognizedTypeDiscriminators = true,
                DerivedTypes = { new JsonDerivedType(typeof(PlayerItemPendingUnlockData), "item") },
            };
        }
    }

    // The cloud copy writes an item upgrade's fields and reads every unlock back as a plain one.
    private static void RemoteUnlocks(JsonTypeInfo info)
    {
        if (info.Type == typeof(PlayerPendingUnlockData))
            info.PolymorphismOptions = new JsonPolymorphismOptions { DerivedTypes = { new JsonDerivedType(typeof(PlayerItemPendingUnlockData)) } };
    }
}
