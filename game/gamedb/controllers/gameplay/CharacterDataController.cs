/*
 * Turns Character rows into CharacterData records in two steps: Convert copies the row's own
 * fields, and AddExtraData attaches the animations found by the sibling controller.
 */
using GameDBLibrary;
using Row = GameDBKorv.Character;

namespace Vantor.Korv;

public class CharacterDataController : TableDataController<CharacterData, Row>
{
    protected override TableBase? Table => gameDB?.CharacterTable;

    public override CharacterData? Convert(Row? row) => row is null ? null : new CharacterData
    {
        id = row.Name,
        resourcePath = row.resourcePathVal,
        thumbnailPath = row.thumbnailPathVal,
        name = row.gameNameVal,
    };

    /// <summary>The animations are the animation row keyed by the character's id.</summary>
    protected override void AddExtraData(CharacterData? data)
    {
        if (data is null)
            return;
        // Relies on the id that Convert took from the row's name, so it has to run on a converted
        // record.
        data.characterAnimationData = Sibling<CharacterAnimationDataController>().GetData(data.id);
    }
}
