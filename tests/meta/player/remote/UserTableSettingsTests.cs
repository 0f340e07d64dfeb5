/*
 * Checks the two outcomes of setting up the remote user database from the service addresses: a
 * DynamoDB-backed table, or a local one whose generic requests fail. Each test builds a
 * PlayerFixture, calls Init on the manager singleton and then looks at the controller behind it;
 * the first also writes the settings file and loads it before Init.
 */
using Platform.Diagnostics;
using Ravelo;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.player.remote;

/// <summary>Which table the data folder's "services.json" gives the remote user database; no server is involved.</summary>
public class UserTableSettingsTests
{
    /// <summary>
    /// An error is expected only when an address is given but cannot be used, through a missing
    /// pool or a scheme such as ftp. No address at all, even with a pool id, means the local table
    /// without complaint.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData("{}", false, false)]
    [InlineData("{\"userTableUrl\": \"\", \"identityPoolId\": \"\"}", false, false)]
    [InlineData("{\"userTableUrl\": \"http://127.0.0.1:9\"}", false, true)]
    [InlineData("{\"identityPoolId\": \"us-east-1:0f0e0d0c-0b0a-0908-0706-050403020100\"}", false, false)]
    [InlineData("{\"userTableUrl\": \"ftp://127.0.0.1/\", \"identityPoolId\": \"us-east-1:x\"}", false, true)]
    [InlineData("{\"userTableUrl\": \"http://127.0.0.1:9\", \"identityPoolId\": \"us-east-1:x\", \"userTableRegion\": \"eu-west-1\"}", true, false)]
    public void OnlyAnAddressAndAnIdentityPoolTakeTheTableOffThisMachine(string? file, bool remote, bool complains)
    {
        using var f = new PlayerFixture();
        var path = Path.Combine(f.Host.Engine.DataFolder, ServiceAddresses.FileName);
        if (file is not null)
            File.WriteAllText(path, file);
        // Current is static, so it is replaced before Init to make this row's file the one that
        // counts.
        ServiceAddresses.Current = ServiceAddresses.Read(path);
        // Capture begins after the file has been read, so the complaint has to be logged from here
        // on.
        using var log = Log.Capture();
        var manager = Singleton<RemoteDBManagerImpl>.instance!;
        manager.Init(true);
        var connection = ((AmazonDBController)manager.Controller!).Connection!;
        Assert.Equal(remote, connection.IsRemote);
        Assert.Equal(remote, connection.Table is DynamoUserTable);
        Assert.Equal(remote, connection.Client is not null);
        Assert.Equal(complains, log.Contains("The user table's address needs an http or https address and an identity pool", LogLevel.Error));
        if (remote)
            Assert.Equal("eu-west-1", connection.regionEndPoint.SystemName);
    }

    [Fact]
    public void OfflineTheGenericRequestsAnswerTheirFailureAndTheGateOpensAgain()
    {
        using var f = new PlayerFixture();
        var manager = Singleton<RemoteDBManagerImpl>.instance!;
        manager.Init(true);
        var controller = (AmazonDBController)manager.Controller!;
        // Success callbacks write here too, so a request that wrongly succeeds still fills the
        // list and then fails the comparison by its text.
        var failures = new List<string>();
        controller.LoadAsync<RemoteUserData>("a", (_, _) => failures.Add("loaded"), id => failures.Add("load " + id));
        controller.Delete(new RemoteUserData { id = "a" }, () => failures.Add("deleted"), () => failures.Add("delete"));
        controller.GetBatch<RemoteUserData>(["a"], _ => failures.Add("batched"), () => failures.Add("batch"));
        controller.Scan<RemoteUserData>(true, new Amazon.DynamoDBv2.DocumentModel.ScanOperationConfig(), null, _ => failures.Add("scanned"), () => failures.Add("scan"));
        // The host is stepped until all four requests have reported, within a limit of 20.
        Assert.True(f.Host.StepUntil(() => failures.Count == 4, 20));
        // Sorted because the test does not fix the order of completion. "load a" also shows that
        // the failure callback receives the requested id.
        Assert.Equal(["batch", "delete", "load a", "scan"], failures.Order(StringComparer.Ordinal));
        // Failed requests must release the transaction as well.
        Assert.False(controller.HasActiveTransaction);
    }
}
