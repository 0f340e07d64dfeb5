using Platform.Randomness;
using Vantor.Common;

namespace Vantor.Taliq;

/// <summary>
/// The A/B groups: one weighted draw per test, the player's earlier group kept for as long as its test runs
/// (in the player record, so it survives restarts), and the configuration file that serves those groups.
/// The load task asks for the file once a remote document is in; with no remote address none of this runs.
/// </summary>
public partial class RemoteConfigManagerImpl
{
    /// <summary>The group id the configuration file was chosen for; none until a file is chosen, never cleared.</summary>
    public string? selectedABTest;

    /// <summary>The id of the chosen A/B configuration, "None" while no file was chosen.</summary>
    public string GetRemoteconfigId() => string.IsNullOrEmpty(selectedABTest) ? "None" : selectedABTest;

    /// <summary>
    /// The address of the configuration file that serves the player's groups: the stored group of each test
    /// still in the document, a fresh draw for the others. The groups are saved only when a file serves them.
    /// </summary>
    public string? getABTestUrl(RemoteConfigData? remoteData)
    {
        if (remoteData?.abtest is null)
            return null;
        var stored = getPlayerGroups();
        var groups = new List<ABTestConfigFileTestGroupData>();
        foreach (var drawn in getABTestGroups(remoteData.abtest))
        {
            var kept = stored is { Count: > 0 } ? stored.FirstOrDefault(s => s is not null && string.Equals(s.testId, drawn.testId, StringComparison.Ordinal)) : null;
            groups.Add(kept ?? drawn);
        }
        string? url = getABTestGroupsUrl(groups, remoteData.abtest);
        if (!string.IsNullOrEmpty(url))
            saveABTestGroups(groups);
        return url;
    }

    /// <summary>The current player's stored choices; none without a player or A/B record.</summary>
    public List<ABTestConfigFileTestGroupData>? getPlayerGroups() =>
        PlayerManager.instance?.GetCurrentPlayerABTestData()?.groups;

    /// <summary>One fresh draw per test, by weight. Tests that cannot be drawn (no id, no groups, a weight below
    /// zero or not a number) are logged and passed over.</summary>
    public List<ABTestConfigFileTestGroupData> getABTestGroups(RemoteABTestConfigData? abTestData)
    {
        var result = new List<ABTestConfigFileTestGroupData>();
        if (abTestData?.tests is null)
            return result;
        for (int i = 0; i < abTestData.tests.Count; i++)
        {
            var test = abTestData.tests[i];
            string? problem = Malformed(test);
            if (problem is not null)
            {
                Debug.LogError("[" + GetType().Name + "] A/B test " + (test?.id ?? "#" + i) + " is passed over: " + problem + ".");
                continue;
            }
            var groups = test!.groups!;
            float total = 0f;
            foreach (var group in groups)
                total += group?.weight ?? 0f;
            float draw = RandomSource.Current.Range(0f, total);
            ABTestGroupData? chosen = null;
            foreach (var group in groups)
            {
                if (group is null)
                    continue;
                draw -= group.weight;
                if (draw <= 0f)
                {
                    chosen = group;
                    break;
                }
            }
            if (chosen is null || string.IsNullOrEmpty(chosen.id))
            {
                Debug.LogError("[" + GetType().Name + "] A/B test " + test.id + " drew a group without an id; passed over.");
                continue;
            }
            result.Add(new ABTestConfigFileTestGroupData { testId = test.id, groupId = chosen.id });
        }
        return result;
    }

    private static string? Malformed(ABTestData? test)
    {
        if (test is null)
            return "the entry is empty";
        if (string.IsNullOrEmpty(test.id))
            return "it has no id";
        if (test.groups is null || !test.groups.Any(g => g is not null))
            return "it has no groups";
        if (test.groups.Any(g => g is not null && (!float.IsFinite(g.weight) || g.weight < 0f)))
            return "a group's weight is below zero or not a number";
        return null;
    }

    /// <summary>The first configuration file (with an address) that lists one of the groups; its group id becomes
    /// <see cref="selectedABTest"/> (the last of the player's groups in the file's order). Only group ids count.</summary>
    public string? getABTestGroupsUrl(List<ABTestConfigFileTestGroupData>? groups, RemoteABTestConfigData? abTestData)
    {
        if (abTestData?.configFiles is not { Count: > 0 } files || groups is not { Count: > 0 })
            return null;
        foreach (var file in files)
        {
            if (file is null || string.IsNullOrEmpty(file.url) || file.testGroups is not { Count: > 0 })
                continue;
            bool marked = false;
            foreach (var testGroup in file.testGroups)
            {
                if (testGroup is null || string.IsNullOrEmpty(testGroup.groupId))
                    continue;
                if (groups.Any(g => g is not null && string.Equals(g.groupId, testGroup.groupId, StringComparison.Ordinal)))
                {
                    selectedABTest = testGroup.groupId;
                    marked = true;
                }
            }
            if (marked)
                return file.url;
        }
        return null;
    }

    /// <summary>Keeps the choices in the current player record and saves it (with the remote sync).</summary>
    public void saveABTestGroups(List<ABTestConfigFileTestGroupData> groups)
    {
        var players = PlayerManager.instance;
        var player = players?.GetCurrentPlayerData();
        if (players is null || player is null)
        {
            Debug.LogWarning("[" + GetType().Name + "] Unable to get current player data.");
            return;
        }
        player.abTest ??= new PlayerABTestData { playerId = players.currentPlayerId };
        player.abTest.groups = groups;
        players.SaveCurrentPlayerData(true);
    }
}
