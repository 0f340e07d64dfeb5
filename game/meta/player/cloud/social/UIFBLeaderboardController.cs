/*
 * Turns a list of cloud players into ranked rows. SetData only stores the list; Refresh then sorts
 * it, cuts it to maxElementCount and rebuilds the rows, passing the 0-based index as the place. A
 * null list leaves the present rows as they are.
 */
using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>The star leaderboard: the <see cref="maxElementCount"/> cloud players with the most stars, one row each.</summary>
public class UIFBLeaderboardController : UIController
{
    public Transform? elementsContainer;
    public UIFBLeaderboardElementController? elementPrefab;
    public int maxElementCount = 50;
    public List<RemoteUserData?>? data;

    /// <summary>Most stars first; a missing entry after every present one.</summary>
    public sealed class RemoteUserDataLeaderboardComparer : IComparer<RemoteUserData?>
    {
        public int Compare(RemoteUserData? x, RemoteUserData? y)
        {
            if (x is null || y is null)
                return x is null ? (y is null ? 0 : 1) : -1;
            // Comparing y with x gives descending order: x with 5 stars against y with 9 returns a
            // positive number, so x goes after y.
            return y.stars.CompareTo(x.stars);
        }
    }

    public void SetData(List<RemoteUserData?>? users) => data = users;

    protected override void InitControllers()
    {
        base.InitControllers();
        elementsContainer ??= Transform;
        Refresh();
    }

    public override void Refresh()
    {
        if (data is null)
            return;
        // Sorts the caller's own list in place, because SetData keeps the reference.
        data.Sort(new RemoteUserDataLeaderboardComparer());
        var shown = data.Take(Math.Max(0, maxElementCount)).Select((user, index) => (user, index)).ToList();
        RowList.Rebuild(elementsContainer, elementPrefab, shown, (row, entry) =>
        {
            row.SetData(entry.user, entry.index);
            row.Init(true);
        });
    }
}
