/*
 * Turns the table of pre-level boosters into a centred row of tappable tiles for the level info
 * popup. The row builder walks the table, and for each entry a private builder makes the tile and
 * stores the ids and widget references on its controller. Stock, selection and lock state are not
 * decided here; the tiles leave that to the controllers they are wired to.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Korv;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>Builds the pre-level booster row of the level info popup: one tile per booster kind with its
/// picture, stock, selection tick and lock.</summary>
public static class BoosterWidgets
{
    /// <summary>The boosters offered before a level, with the pack offered when the player has none.</summary>
    public static readonly (string BoosterId, string PackId, string Art, string NameKey)[] Offered =
    {
        ("BoosterAdd5Moves", "pp_boosterMoves", "booster_plus_green", "LABELTEXT_BOOSTERMOVES"),
        ("Booster5Butterflies", "pp_boosterButerfly", "booster_ball_multicolor", "LABELTEXT_BOOSTERBUTTERFLY"),
        ("Booster5Explosives", "pp_boosterBomb", "booster_bomb", "LABELTEXT_BOOSTEREXPLOSIVES"),
    };

    /// <summary>
    /// Side of a square tile in interface units; the row height, the spacing, the picture and the
    /// name width are all derived from it.
    /// </summary>
    public const float TileSize = 200;

    public static BoosterListUIController BuildList(RectTransform window, Vector2 position)
    {
        var row = Place("Boosters", window, new Vector2(0.5f, 1), position, new Vector2(760, TileSize + 20));
        var list = row.GameObject.AddComponent<BoosterListUIController>();
        for (int i = 0; i < Offered.Length; i++)
        {
            var (boosterId, packId, art, nameKey) = Offered[i];
            // Centres the row for whatever number of entries the table has: with three entries and
            // a pitch of 250, x is -250, 0 and 250.
            float x = (i - (Offered.Length - 1) / 2f) * (TileSize + 50);
            list.boosters.Add(Build(row, boosterId, packId, art, new Vector2(x, 0)));
            // The name hangs below the row's bottom edge and is 240 wide, just under the pitch of
            // 250, so neighbours do not touch. A key without text gives a blank name.
            Write(Place("Name " + boosterId, row, new Vector2(0.5f, 0), new Vector2(x, -30), new Vector2(TileSize + 40, 50)),
                HudScreen.TextOr(nameKey, ""), 32, Ink, bold: true);
        }
        return list;
    }

    private static BoosterUIController Build(RectTransform parent, string boosterId, string packId, string art, Vector2 position)
    {
        var rect = Place("Booster " + boosterId, parent, Centre, position, new Vector2(TileSize));
        var booster = rect.GameObject.AddComponent<BoosterUIController>();
        booster.boosterId = boosterId;
        booster.productPackId = packId;
        // Lies under the face, which is inset by 10, so the selection colour appears as a rim
        // around the tile.
        booster.selectedImage = Panel("Selected", rect, Green, 40, 0);
        var face = Stretch("Face", rect, 10);
        var faceImage = Paint(face, Cream, 34, hit: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        button.PressedScale = 0.92f;
        button.Bind(booster, nameof(BoosterUIController.Tap));

        // Picture, stock badge, add button and tick share this parent, so one reference covers
        // everything that belongs to an unlocked booster.
        var unlocked = Stretch("Unlocked", rect);
        booster.notLockedContent = unlocked.GameObject;
        var picture = Place("Picture", unlocked, Centre, Vector2.Zero, new Vector2(TileSize - 60));
        booster.thumbnailController = picture.GameObject.AddComponent<ThumbnailUIController>();
        booster.thumbnailController.thumbnailImage = Sprite(picture, Art("icons", art));

        var badge = Place("Amount", unlocked, new Vector2(1, 1), new Vector2(-20, -20), new Vector2(84, 84));
        Panel("Face", badge, Orange, 42, 0);
        booster.amountText = Label(badge, "Text", "", 44, Color.White, bold: true, shadow: true);
        booster.amountBadge = badge.GameObject;
        // Takes exactly the same corner and size as the stock badge, so the two cover each other
        // if both are active.
        var add = Place("AddMore", unlocked, new Vector2(1, 1), new Vector2(-20, -20), new Vector2(84, 84));
        Sprite(add, Art("icons", "plus_green"));
        booster.addMoreBoosterbutton = add.GameObject.AddComponent<BuyButtonUIController>();
        booster.selectedTick = Sprite(Place("Tick", unlocked, new Vector2(1, 0), new Vector2(-24, 24), new Vector2(80, 80)), Art("icons", "check_green"));

        var locked = Stretch("Locked", rect);
        booster.lockedContent = locked.GameObject;
        Sprite(Place("Lock", locked, Centre, Vector2.Zero, new Vector2(110, 110)), Art("icons", "lock"));
        return booster;
    }
}
