using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>The friends' leaderboard: rows made from <see cref="friendPrefab"/> under <see cref="content"/>.</summary>
public class LeaderboardUIController : UIController
{
    public Transform? content;
    public FriendUIController? friendPrefab;
    public List<FriendUIController> friendsControllerList = new();

    /// <summary>A row from the template under the content, kept in the list; none without both.</summary>
    public FriendUIController? AddRow()
    {
        if (content is null || friendPrefab is null)
            return null;
        var row = Instantiate(friendPrefab, content);
        row.Transform.LocalScale = System.Numerics.Vector3.One;
        row.GameObject.SetActive(true);
        row.Init(true);
        friendsControllerList.Add(row);
        return row;
    }

    /// <summary>Destroys every row of the list.</summary>
    public void Clean()
    {
        foreach (var row in friendsControllerList)
            if (row != null && !row.IsDestroyed)
                DestroyImmediate(row.GameObject);
        friendsControllerList.Clear();
    }
}
