using BenchmarkDotNet.Attributes;
using HexKitchen.Boot;
using Ravelo;
using Ravelo.ScoreSender;
using VeltrixApi.Requests;
using VeltrixApi.Requests.Score;

namespace Bench;

/// <summary>
/// What a score report costs the main thread: building its signed query (the signature loads the run's private
/// key afresh, as every report does), and the key pair made once a run on a worker.
/// </summary>
[MemoryDiagnoser]
public class ScoreSigningBenchmark
{
    private HeadlessHost _host = null!;
    private ScoreEncryption _key = null!;
    private readonly ScoreRequest _report = new()
    {
        game_id = "com.hexkitchen.game", gameVersion = "1.0", user_id = "user-7", gaid = "38400000-8cf0-11bd-b23e-10b96e40000d",
        idfv = "set-1", amount = 103, timestamp = "1772359200",
    };

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        ConfigScriptableContainer.FromJson("""{"configScriptable":{}}""");
        AppInit.InitializeServices([typeof(VeltrixSDK.MainThreadDispatcher)]);
        _key = new ScoreEncryption();
        while (!_key.IsKeyReady)
            Thread.Sleep(5);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public string SignedReportUrl() =>
        new WebRequestHelper<ScoreRequest, ScoreResponce>("https://publisher.test", "")
            .WithSignature(text => _key.GetSignature(text), "signature")
            .BuildRequest("webhooks/game-score", _report);

    [Benchmark]
    public int KeyPair()
    {
        using var rsa = System.Security.Cryptography.RSA.Create(ScoreEncryption.KeyBits);
        return rsa.ExportParameters(false).Modulus!.Length;
    }
}
