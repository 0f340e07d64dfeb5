/*
 * Assembles two views from the same Offered table: the row of tappable booster tiles and a hidden
 * panel explaining each booster. BuildList makes one tile per entry through Build and collects the
 * controllers in the returned list, while BuildInfoList lays out one text row per entry. Only
 * objects, layout and references are set up here; stock, selection and lock state are left to the
 * controllers that receive those references. A new entry in Offered therefore appears in both
 * views.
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
    /// Sets the tile's side and, through it, the row's height, the tile spacing and the picture
    /// size. The row's width of 760 is fixed: three tiles of 200 with gaps of 50 take 700 of it, so
    /// a larger size or a fourth entry needs a wider row.
    /// </summary>
    public const float TileSize = 200;

    public static BoosterListUIController BuildList(RectTransform window, Vector2 position)
    {
        var row = Place("Boosters", window, new Vector2(0.5f, 1), position, new Vector2(760, TileSize + 20));
        var list = row.GameObject.AddComponent<BoosterListUIController>();
        for (int i = 0; i < Offered.Length; i++)
        {
            var (boosterId, packId, art, nameKey) = Offered[i];
            // Centres the tiles on the row whatever their number: with three entries the steps are
            // -1, 0 and 1, giving x of -250, 0 and 250.
            float x = (i - (Offered.Length - 1) / 2f) * (TileSize + 50);
            list.boosters.Add(Build(row, boosterId, packId, art, new Vector2(x, 0)));
            // The name hangs on the row and not on the tile, so it stays visible when the tile
            // swaps between its locked and unlocked content.
            Write(Place("Name " + boosterId, row, new Vector2(0.5f, 0), new Vector2(x, -30), new Vector2(TileSize + 40, 50)),
                HudScreen.TextOr(nameKey, ""), 32, Ink, bold: true);
        }
        return list;
    }

    /// <summary>The boosters explained, over the middle of the info window (its play button stays in reach),
    /// hidden until the player asks; its button hides it again.</summary>
    public static BoosterInfoListUIController BuildInfoList(RectTransform window)
    {
        var panel = Stretch("BoosterInfo", window, 40, 240, 40, 130);
        // The face takes touches, so taps on the panel do not fall through to the window it
        // covers.
        Panel("Face", panel, Cream, 36, 6).RaycastTarget = true;
        var list = panel.GameObject.AddComponent<BoosterInfoListUIController>();
        Write(Place("Heading", panel, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(600, 80)), HudScreen.TextOr("LABELTEXT_BOOSTERS", "Boosters"),
            52, Orange, bold: true);
        for (int i = 0; i < Offered.Length; i++)
        {
            var (boosterId, _, art, nameKey) = Offered[i];
            // Rows step down by 190 and are 180 high, which leaves 10 between them: y is -215,
            // -405 and -595 for three entries.
            var row = Place("Info " + boosterId, panel, new Vector2(0.5f, 1), new Vector2(0, -215 - i * 190), new Vector2(780, 180));
            var info = row.GameObject.AddComponent<BoosterInfoUIController>();
            info.boosterId = boosterId;
            var picture = Place("Picture", row, new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(150, 150));
            info.thumbnailController = picture.GameObject.AddComponent<ThumbnailUIController>();
            info.thumbnailController.thumbnailImage = Sprite(picture, Art("icons", art));
            info.titleText = Write(Stretch("Title", row, 200, 100, 10, 10), HudScreen.TextOr(nameKey, ""), 44, Ink, Platform.Drawing.TextAnchor.MiddleLeft, bold: true);
            // Starts empty because Offered holds no description; the row's controller keeps the
            // reference to fill.
            info.descriptionText = Write(Stretch("Description", row, 200, 0, 10, 75), "", 36, SoftInk, Platform.Drawing.TextAnchor.UpperLeft);
        }
        Button(panel, "Ok", "OK", "green", new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(300, 110))
            .Bind(list, static t => t.Hide());
        panel.GameObject.SetActive(false);
        return list;
    }

    /// <summary>
    /// Wires one tile's controller to its parts. The selection panel and the face sit directly on
    /// the tile, outside the two content groups, so they remain when either group is switched off.
    /// </summary>
    private static BoosterUIController Build(RectTransform parent, string boosterId, string packId, string art, Vector2 position)
    {
        var rect = Place("Booster " + boosterId, parent, Centre, position, new Vector2(TileSize));
        var booster = rect.GameObject.AddComponent<BoosterUIController>();
        booster.boosterId = boosterId;
        booster.productPackId = packId;
        // Made before the face, which is inset by 10, so the green shows only as a rim around it.
        booster.selectedImage = Panel("Selected", rect, Green, 40, 0);
        var face = Stretch("Face", rect, 10);
        var faceImage = Paint(face, Cream, 34, hit: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        button.PressedScale = 0.92f;
        button.Bind(booster, static t => t.Tap());

        var unlocked = Stretch("Unlocked", rect);
        booster.notLockedContent = unlocked.GameObject;
        var picture = Place("Picture", unlocked, Centre, Vector2.Zero, new Vector2(TileSize - 60));
        booster.thumbnailController = picture.GameObject.AddComponent<ThumbnailUIController>();
        booster.thumbnailController.thumbnailImage = Sprite(picture, Art("icons", art));

        var badge = Place("Amount", unlocked, new Vector2(1, 1), new Vector2(-20, -20), new Vector2(84, 84));
        Panel("Face", badge, Orange, 42, 0);
        booster.amountText = Label(badge, "Text", "", 44, Color.White, bold: true, shadow: true);
        booster.amountBadge = badge.GameObject;
        // Shares the stock badge's corner, offset and size, so the two would overlap if both were
        // shown.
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
