/*
 * Times the import of a generated text, with a bare JSON parse of the same string as baseline.
 * Import reports failure by returning an error, which Setup throws so that no failing import gets
 * measured.
 */
using System.Text.Json;
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>Importing a 5 MB database text, against parsing the same text into a JsonDocument.</summary>
[MemoryDiagnoser]
public class GameDbImportBenchmark
{
    private string _text = "";
    private BenchDB _db = null!;

    [GlobalSetup]
    public void Setup()
    {
        _text = BenchDB.Text(5 * 1024 * 1024);
        _db = new BenchDB();
        if (_db.Import(_text, false) is { } error)
            throw error;
    }

    [Benchmark(Baseline = true)]
    public int JsonDocumentParse()
    {
        using var document = JsonDocument.Parse(_text);
        return (int)document.RootElement.ValueKind;
    }

    /// <summary>
    /// Gives the table count on success and -1 on an error.
    /// </summary>
    [Benchmark]
    public int Import() => _db.Import(_text, false) is null ? _db.Tables.Count : -1;
}
