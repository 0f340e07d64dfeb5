/*
 * Turns shooter rows of the game database into records, fetching the sound settings and the
 * shooter configuration through sibling controllers bound to the same database.
 */
using GameDBLibrary;
using Row = GameDBKorv.Shooter;

namespace Vantor.Korv;

public class ShooterDataController : TableDataController<ShooterData, Row>
{
    protected override TableBase? Table => gameDB?.ShooterTable;

    public override ShooterData? Convert(Row? row)
    {
        if (row is null)
            return null;
        var data = new ShooterData { id = row.Name, resourcePath = row.resourcePathVal };
        // With an empty key soundConfig keeps its initial value. With a key that finds no row,
        // GetData returns null and that null replaces it, so the shooter is kept but has no sound
        // settings.
        if (!string.IsNullOrEmpty(row.soundConfigKeyVal))
            data.soundConfig = Sibling<ShooterSoundConfigDataController>().GetData(row.soundConfigKeyVal);
        return data;
    }

    /// <summary>The configuration is the shooter configuration row keyed by the shooter's id.</summary>
    protected override void AddExtraData(ShooterData? data)
    {
        // Overwrites config even when no row is found, so readers must expect null.
        if (data is not null)
            data.config = Sibling<ShooterConfigDataController>().GetData(data.id);
    }
}
