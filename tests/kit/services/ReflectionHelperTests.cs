/*
 * Tests looking up classes and reaching members by name, and the random helpers for coin flips and
 * colours. Basis and Derived supply private, inherited, static and property members to read, write
 * and call. Failed lookups are checked through captured log messages, and random results by
 * seeding the source twice.
 */
using Platform.Diagnostics;
using Platform.Randomness;
using Ravelo;

namespace Tests.kit.services;

/// <summary>The kit's reflection and random helpers.</summary>
public sealed class ReflectionHelperTests
{
    /// <summary>
    /// The private members sit in the base class on purpose: .NET reflection on Derived does not
    /// list a base class's private members, so the helper has to look at the base type itself.
    /// </summary>
    private class Basis
    {
        private int _hidden = 3;
        public static string Shared = "s";

        public int Hidden => _hidden;

        private int Twice(int n) => 2 * n;
    }

    private sealed class Derived : Basis
    {
        public string Name { get; set; } = "d";

        public static int Sum(int a, int b) => a + b;
    }

    [Theory]
    [InlineData("Ravelo.ReflectionHelper", null)]
    [InlineData("ReflectionHelper", null)]
    [InlineData("ReflectionHelper", "Game")]
    public void AClassIsFoundByItsFullNameOrItsSimpleName(string name, string? assembly) =>
        Assert.Equal(typeof(ReflectionHelper), ReflectionHelper.FindClass(name, assembly));

    [Fact]
    public void NoClassIsFoundOutsideTheNamedAssemblyOrForAnUnknownName()
    {
        // The class exists, but not in this assembly, so a given assembly name must limit the
        // search.
        Assert.Null(ReflectionHelper.FindClass("ReflectionHelper", "Platform"));
        Assert.Null(ReflectionHelper.FindClass("NoSuchClassAnywhere"));
    }

    [Fact]
    public void MembersAreReadWrittenAndCalledByNameInheritedAndPrivateOnesIncluded()
    {
        var obj = new Derived();
        Assert.Equal(3, ReflectionHelper.GetValue<int>(obj, "_hidden"));
        Assert.Equal("d", ReflectionHelper.GetValue<string>(obj, "Name"));
        Assert.Equal("s", ReflectionHelper.GetValue<string>(typeof(Derived), "Shared"));
        ReflectionHelper.SetValue(obj, "_hidden", 8);
        ReflectionHelper.SetValue(obj, "Name", "e");
        Assert.Equal((8, "e"), (obj.Hidden, obj.Name));
        // Two forms of the call: with a type, the target follows the name and is null for a static
        // method; with an object, the arguments follow the name directly.
        Assert.Equal(5, ReflectionHelper.Invoke<int>(typeof(Derived), "Sum", null, 2, 3));
        Assert.Equal(14, ReflectionHelper.Invoke<int>(typeof(Basis), "Twice", obj, 7));
        Assert.Equal(14, ReflectionHelper.Invoke<int>(obj, "Twice", 7));
    }

    [Fact]
    public void AValueIsConvertedToTheKindAsked()
    {
        var obj = new Derived();
        Assert.Equal(3L, ReflectionHelper.GetValue<long>(obj, "_hidden"));
        Assert.Equal(3.0, ReflectionHelper.GetValue<double>(obj, "Hidden"));
        Assert.Equal(5f, ReflectionHelper.Invoke<float>(typeof(Derived), "Sum", null, 2, 3));
        // The text "d" cannot become an int, so the answer is 0 and no exception escapes.
        Assert.Equal(0, ReflectionHelper.GetValue<int>(obj, "Name"));
    }

    [Fact]
    public void AMissingMemberOrAWrongArgumentCountIsLoggedAndAnswersTheDefault()
    {
        using var log = Log.Capture();
        var obj = new Derived();
        Assert.Equal(0, ReflectionHelper.GetValue<int>(obj, "Missing"));
        ReflectionHelper.SetValue(obj, "Missing", 1);
        // Sum takes two arguments; one is given, and that counts as a failed call with 0 as its
        // answer.
        Assert.Equal(0, ReflectionHelper.Invoke<int>(typeof(Derived), "Sum", null, 2));
        Assert.Equal(new[] { "Can't get value of Derived.Missing", "Can't set value of Derived.Missing", "Can't call Derived.Sum" },
            log.Messages(LogLevel.Error));
        Assert.Throws<NotImplementedException>(() => ReflectionHelper.GetStaticFieldValue<int>(typeof(Derived), "Shared"));
    }

    [Fact]
    public void CoinFlipsAndColoursComeFromTheCurrentRandomSource()
    {
        RandomSource.SetLocal(new SeededRandom(7));
        // ToList fixes the 200 results. Left lazy, each assertion would run the query again and
        // draw new numbers.
        var flips = Enumerable.Range(0, 200).Select(_ => RandomExt.RandomBool()).ToList();
        Assert.Contains(true, flips);
        Assert.Contains(false, flips);
        var colour = RandomExt.RandomColor();
        Assert.InRange(colour.R, 0f, 1f);
        Assert.Equal(1f, colour.A);
        // The colour has drawn from the source too, so it must be seeded afresh before the same
        // 200 flips can repeat.
        RandomSource.SetLocal(new SeededRandom(7));
        Assert.Equal(flips, Enumerable.Range(0, 200).Select(_ => RandomExt.RandomBool()));
        // Takes the seeded source away again, so that later tests do not run on it.
        RandomSource.SetLocal(null);
    }
}
