/*
 * Tests how the provider turns data records into game objects, and how those objects store their
 * record as JSON. A record's resourcePath selects a registered template, and the instance made
 * from it takes the record's id as its name. Failures are reported as logged errors with a null or
 * unchanged result, not as exceptions.
 */
using Platform.Core;
using Platform.Diagnostics;
using Vantor.Common;
using Vantor.Common.Data;

namespace Tests.framework;

public class ProviderTests
{
    public sealed class ChestRecord : DBDataResource { public int coins; }

    public sealed class Chest : DBGameObject<ChestRecord> { }

    [Fact]
    public void InstancesAreNamedCopiesCarryingTheirRecord()
    {
        using var host = new HeadlessHost();
        host.Engine.Resources.RegisterTemplate("Chests/Gold", () => new GameObject("Gold", typeof(Chest)));
        var provider = new GameObject("provider").AddComponent<Provider>();
        var record = new ChestRecord { id = "gold", resourcePath = "Chests/Gold", coins = 5 };

        var a = provider.GetInstance<Chest, ChestRecord>(record)!;
        var b = provider.GetInstance<Chest, ChestRecord>(record)!;

        Assert.NotSame(a, b);
        // The template's object is called "Gold"; the lower-case name proves it was taken from the
        // record.
        Assert.Equal(("gold", "gold"), (a.GameObject.Name, a.Id));
        // The record is shared by reference, so a change to it shows in the instance.
        Assert.Same(record, a.Data);
        Assert.True(a.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("", "[Provider] Unable to get data. ")]
    [InlineData("Chests/None", "[Provider] Unable to get prefab: x")]
    public void MissingDataOrTemplatesGiveNothing(string path, string firstError)
    {
        using var host = new HeadlessHost();
        var provider = new GameObject("provider").AddComponent<Provider>();
        using var log = Log.Capture();
        Assert.Null(provider.GetInstance<Chest, ChestRecord>(new ChestRecord { id = "x", resourcePath = path }));
        // Only the first error is compared, so further ones may follow.
        Assert.StartsWith(firstError, log.Messages(LogLevel.Error).First(), StringComparison.Ordinal);
    }

    [Fact]
    public void RecordsRoundTripThroughJsonAndBadTextKeepsTheRecord()
    {
        using var host = new HeadlessHost();
        var chest = new GameObject("c").AddComponent<Chest>();
        chest.Data = new ChestRecord { id = "gold", coins = 7 };
        var text = chest.Serialize();
        // Cleared so that the 7 below can only come from the text.
        chest.Data = null;

        Assert.Equal(7, chest.Deserialize(text)!.coins);
        // Empty text returns the record already held.
        Assert.Same(chest.Data, chest.Deserialize(""));
        using var log = Log.Capture();
        // Malformed JSON logs one error and keeps the earlier record.
        Assert.Equal(7, chest.Deserialize("{ not json")!.coins);
        Assert.Single(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void CleanDestroysEveryChildAtOnce()
    {
        using var host = new HeadlessHost();
        var chest = new GameObject("c").AddComponent<Chest>();
        new GameObject("a").Transform.SetParent(chest.Transform);
        new GameObject("b").Transform.SetParent(chest.Transform);
        chest.Clean();
        // Read without stepping the host, so a deferred destroy would fail here.
        Assert.Equal(0, chest.Transform.ChildCount);
    }
}
