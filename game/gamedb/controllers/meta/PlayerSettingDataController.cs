/*
 * Maps a PlayerSetting row, named after its player, to a settings record; a row without a language
 * gives an empty string, not null.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

public class PlayerSettingDataController : TableDataController<PlayerSettingsData, GameDBKorv.PlayerSetting>
{
    protected override TableBase? Table => gameDB?.PlayerSettingTable;

    public override PlayerSettingsData? Convert(GameDBKorv.PlayerSetting? row) => row is null ? null : new()
    {
        playerId = row.Name,
        musicEnabled = row.musicEnabledVal,
        soundEnabled = row.soundEnabledVal,
        language = row.languageVal ?? "",
    };
}
