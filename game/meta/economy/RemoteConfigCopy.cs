using System.Collections;
using System.Reflection;

namespace Vantor.Taliq;

/// <summary>
/// The copy rule of the remote configuration's records: the copy shares no record or list of the document with
/// its source. Nested records and lists of the document are copied entry by entry, leaving out missing entries;
/// an empty or missing list stays missing; an empty text leaves the field at its default; lists of other
/// records are new lists holding the same entries; anything else is handed over as it is.
/// </summary>
internal static class RemoteConfigCopy
{
    /// <summary>Records of the document whose own copy keeps its own rule.</summary>
    private static readonly IReadOnlyDictionary<Type, Func<object, object>> OwnCopies = new Dictionary<Type, Func<object, object>>
    {
        [typeof(ABTestConfigFileTestGroupData)] = r => ((ABTestConfigFileTestGroupData)r).Clone(),
        [typeof(VideoRewardConfigData)] = r => ((VideoRewardConfigData)r).Clone(),
        [typeof(Korv.RemoteThumbnailData)] = r => ((Korv.RemoteThumbnailData)r).Clone(),
    };

    private static readonly IReadOnlySet<Type> Family = new HashSet<Type>
    {
        typeof(RemoteConfigData), typeof(RemoteEventsConfigData), typeof(RemoteEventsConfigData.RemoteEventConfigData),
        typeof(RemoteEventsConfigData.RemoteEventConfigTextData), typeof(RemoteEventsConfigData.RemoteEventConfigImageData),
        typeof(RemoteEventLogicData), typeof(RemoteThreeStarsEventLogicData), typeof(RemoteGameConfigData),
        typeof(RemoteLevelsConfigData), typeof(RemoteLevelsConfigData.RemoteLevelConfigData), typeof(RemoteMapsConfigData),
        typeof(RemoteMapsConfigData.RemoteMapConfigData), typeof(RemoteMetaGameConfigData), typeof(RemoteStoreConfigData),
        typeof(RemoteStoreConfigData.RemoteStoreItemConfigData), typeof(RemoteABTestConfigData), typeof(ABTestData),
        typeof(ABTestGroupData), typeof(ABTestConfigFileData), typeof(ABTestConfigFileTestGroupData),
        typeof(RemoteVideoRewardConfigData), typeof(VideoRewardConfigData), typeof(RemoteLocalizationData),
        typeof(RemoteLocalizationData.RemoteLocalizedKeyData), typeof(RemoteRecipesConfigData), typeof(RemoteRecipeData),
        typeof(RemoteRecipeThumbnailConfigData), typeof(RemoteThumbnailsConfigData), typeof(Korv.RemoteThumbnailData),
    };

    /// <summary>A copy of <paramref name="source"/> by the rule above.</summary>
    public static T Of<T>(T source) where T : class, new()
    {
        var copy = new T();
        Fill(source, copy);
        return copy;
    }

    private static object CopyRecord(object source)
    {
        var type = source.GetType();
        if (OwnCopies.TryGetValue(type, out var own))
            return own(source);
        var copy = Activator.CreateInstance(type)!;
        Fill(source, copy);
        return copy;
    }

    private static void Fill(object source, object copy)
    {
        foreach (var field in source.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly || field.IsLiteral)
                continue;
            object? value = field.GetValue(source);
            switch (value)
            {
                case null:
                    field.SetValue(copy, null);
                    break;
                case string text:
                    if (text.Length > 0)
                        field.SetValue(copy, text);
                    break;
                case IList list when field.FieldType.IsGenericType:
                    field.SetValue(copy, CopyList(list, field.FieldType));
                    break;
                default:
                    field.SetValue(copy, Family.Contains(value.GetType()) ? CopyRecord(value) : value);
                    break;
            }
        }
    }

    private static IList? CopyList(IList source, Type listType)
    {
        if (source.Count == 0)
            return null;
        var copy = (IList)Activator.CreateInstance(listType)!;
        bool ofFamily = Family.Contains(listType.GetGenericArguments()[0]);
        foreach (var entry in source)
        {
            if (!ofFamily)
                copy.Add(entry);
            else if (entry is not null)
                copy.Add(CopyRecord(entry));
        }
        return copy;
    }
}
