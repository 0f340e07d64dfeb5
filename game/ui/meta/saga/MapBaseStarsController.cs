using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>The stars under a completed level's button: one of three looks, for one, two or three stars.</summary>
public class MapBaseStarsController : UIController
{
    public PlayerLevelData? playerLevel;
    public GameObject? star01;
    public GameObject? star02;
    public GameObject? star03;

    public void SetData(PlayerLevelData? playerLevel) => this.playerLevel = playerLevel;

    public void fill(MapBaseState state)
    {
        int stars = state == MapBaseState.Completed && playerLevel is not null ? playerLevel.stars : 0;
        star01?.SetActive(stars == 1);
        star02?.SetActive(stars == 2);
        star03?.SetActive(stars == 3);
    }
}
