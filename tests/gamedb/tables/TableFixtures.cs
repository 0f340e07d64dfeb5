/*
 * Builds imported game and logic databases for the table tests out of short JSON texts. Game and
 * Logic create a database whose tables are registered before any data arrives, let Complete pad
 * the text with an empty object for each registered table it lacks, and import the result, failing
 * the calling test if the import reports an error. GameWithRow and LogicWithRow start one step
 * earlier: they read a table's field list from a throwaway database, fill in the fields the caller
 * left out, and send the one-row text down the same path. Calls share nothing but the constant
 * sample texts.
 */
using System.Text;
using System.Text.Json;

namespace Tests.gamedb.tables;

/// <summary>
/// Small database texts for the table classes: a sample of gameplay and meta-game tables, and of the logic
/// tables. <see cref="Complete"/> adds an empty object for every registered table the sample leaves out, since
/// an import needs them all.
/// </summary>
internal static class TableFixtures
{
    /// <summary>
    /// The tests depend on the irregular entries, so keep them when editing. Level rows stand as
    /// 0002, 0001, 0003 to show that data order survives. NoSuchShape, NoSuchRecipe and
    /// atlas_missing name rows that do not exist, and some lists hold a null. PlaceUsa and PlaceUSA
    /// differ in case alone, match_Rescue_magret has no WinCondition row, and BUTTONTEXT_3MOVES
    /// carries a member its table does not define. Stage is left out so that its table imports
    /// empty. The text must end with the closing brace of its object, because Complete cuts that
    /// character off.
    /// </summary>
    public const string GameSample = """
        {
          "Cell": {
            "CellDefault": {"resourcePath": "Cells/Default", "thumbnailPath": "Cells/DefaultThumb", "type": "Default"},
            "CellCeil": {"resourcePath": "Cells/Ceil", "thumbnailPath": "", "type": "Ceil"}
          },
          "Tile": {
            "TileRed": {"color": "Red", "damageConfig": "DamagedByMatch", "effectConfigId": null, "health": 3,
              "isDetachable": true, "isDetachableByIsland": true, "resourcePath": "Tiles/Red", "score": 0,
              "scoreConfig": null, "shapeId": null, "soundConfig": null, "thumbnail": "ball_red",
              "tileMatchConfig": null, "type": "Normal", "velocityModifier": 1.25},
            "TileExplosiveDefault": {"color": "None", "damageConfig": null, "effectConfigId": null, "health": 0.5,
              "isDetachable": false, "isDetachableByIsland": true, "resourcePath": "Tiles/Explosive", "score": 10,
              "scoreConfig": null, "shapeId": "TileShapeTriangleDown", "soundConfig": null, "thumbnail": null,
              "tileMatchConfig": null, "type": "Explosive", "velocityModifier": 1},
            "TileError": {"color": "Any", "damageConfig": "", "effectConfigId": null, "health": 0,
              "isDetachable": false, "isDetachableByIsland": false, "resourcePath": "", "score": 0,
              "scoreConfig": null, "shapeId": "NoSuchShape", "soundConfig": null, "thumbnail": null,
              "tileMatchConfig": null, "type": "Error", "velocityModifier": 0}
          },
          "TileDamageConfig": {
            "DamagedByMatch": {"byIsolatedMatch": false, "byMatch": true, "byPowerUps": true, "bySpecials": false}
          },
          "Shape": {
            "TileShapeTriangleDown": {"offsets": ["1,0", "0,-1"]},
            "TileShapeDefault": {"offsets": []}
          },
          "TileExplosive": {"TileExplosiveDefault": {"damage": 2.5, "delay": 0.25, "range": 1}},
          "TileDestroyLine": {"TileDestroyLine": {"damage": 2.5, "delay": 0.1, "range": 3}},
          "TileColorPriority": {
            "Red": {"changeColorOrder": 2, "priority": 7},
            "Blue": {"changeColorOrder": 1, "priority": 9}
          },
          "Boss": {
            "KitchenBellBoss": {"animationConfig": "kitchenBellAC", "damageZones": ["central", null, "left"],
              "effectConfig": "kitchenBellEC", "gameplayMusicTrigger": "BossMusic", "resourcePath": "Boss/KitchenBell"}
          },
          "BossOffsets": {
            "central": {"offsets": ["0,0", "1.5,-2"]},
            "left": {"offsets": []}
          },
          "BossAnimationConfig": {
            "kitchenBellAC": {"attackTrigger": "Attack", "creationTrigger": "", "damagedTrigger": "Hit",
              "loseTrigger": "Lose", "nervousTrigger": "", "winTrigger": "Win"}
          },
          "Direction": {"East": {"direction": "1,0", "directionAngle": 0}},
          "TileCollector": {
            "TileCollectorRed": {"animationConfig": null, "defaultTileColors": ["Red", "Blue"], "defualtTileTypes": ["Normal"],
              "doublePointTileColor": [], "doublePointTileTypes": ["Any", "Rescue"], "isTileDestroyer": false, "points": 10}
          },
          "Level": {
            "Level_0002": {"gameMode": "", "gameName": "2", "recipesList": [], "resourcePath": "Levels/", "tileCollectorType": "Default"},
            "Level_0001": {"gameMode": "default", "gameName": "1", "recipesList": ["Pizza", null], "resourcePath": "Levels/", "tileCollectorType": "Coal"},
            "Level_0003": {"gameMode": "", "gameName": "3", "recipesList": ["Pizza", "NoSuchRecipe"], "resourcePath": "Levels/", "tileCollectorType": "Boss"}
          },
          "LoseConditionMoves": {"moves": {}},
          "WinConditionDestroyTiles": {"match_Rescue_magret": {"tileColors": ["Any"], "tileTypes": ["Rescue"]}},
          "Thumbnail": {
            "ball_red": {"atlas": "atlas_tiles"},
            "orphan": {"atlas": null},
            "lost": {"atlas": "atlas_missing"}
          },
          "ThumbnailAtlas": {"atlas_tiles": {"isPersistent": true, "path": "Atlases/Tiles"}},
          "LocalizationKey": {"LABELTEXT_USA": {}, "BUTTONTEXT_3MOVES": {"ignored": 1}},
          "StageBackground": {"BackgroundUsa": {"resourcePath": "Backgrounds/Usa"}},
          "Place": {
            "PlaceUsa": {"backgroundId": "BackgroundUsa", "description": null, "name": "LABELTEXT_USA",
              "resourcePath": "Places/Usa", "thumbnail": null, "zoneTrigger": "ZoneUsa"}
          },
          "PlaceMeta": {
            "PlaceUSA": {"flagThumbnail": null, "minLevelIndex": 0, "mustShow": true, "name": null, "recipes": ["Pizza"]}
          },
          "Recipe": {
            "Pizza": {"gameName": null, "ingredients": "flour, tomato", "isEventRecipe": false, "mapId": null,
              "product": null, "script": "", "uncompletedText": "", "winConditionText": ""}
          },
          "MetaRewardSystem": {
            "Star": {"categoryFactor": 2, "categoryType": "Experience"},
            "Saga": {"categoryFactor": 3.5, "categoryType": "Saga"}
          },
          "TarnelTexts": {"Level_0001": {"Texts": ["Hello", "again"]}},
          "PlayerPendingUnlock": {"PlayerLocal_ItemDefault_Tier02": {"playerId": "PlayerLocal", "timeStamp": -5, "timeToUnlock": 30}},
          "Achivements": {"ignored": {"category": null, "storeId": "", "tokenInfo": null}}
        }
        """;

    /// <summary>
    /// TurnSetup lists a phase with no row (NoSuchPhase), TurnLose points to a turn with no row
    /// (TurnMissing), and the turns list holds a null between two real keys. These import without
    /// an error, so a reference is not required to have a target. The rerollPrice list mixes a
    /// whole number with halves.
    /// </summary>
    public const string LogicSample = """
        {
          "GameMode": {"GameplayDefault": {}, "MetaGameDefault": {}},
          "GameplayGameMode": {
            "GameplayDefault": {"boosTurn": "TurnBoss", "changeBoardTurn": null, "loseTurn": "TurnLose",
              "turns": ["TurnSetup", null, "TurnDefault"], "winTurn": null}
          },
          "Turn": {
            "TurnSetup": {"defaultNextTurn": "TurnDefault", "loop": false, "phases": ["Setup", "NoSuchPhase"]},
            "TurnDefault": {"defaultNextTurn": "TurnDefault", "loop": true, "phases": ["WaitForMove"]},
            "TurnLose": {"defaultNextTurn": "TurnMissing", "loop": false, "phases": []}
          },
          "Phase": {
            "Setup": {"startDelay": 2},
            "WaitForMove": {"startDelay": 0.25}
          },
          "MissionConfig": {
            "default": {"autoFillSkiped": false, "fillMissionAmount": 1, "maxActiveMissions": 3, "maxMissionsSkip": 1,
              "minLevelToUnlock": 5, "missionEnabled": true, "newMissionCooldown": 60, "rerollPrice": [10, 25.5, 24.5],
              "skipCooldown": 30.5}
          },
          "ScoreConfig": {
            "ScoreDefault": {"isolatedIslandConsumed": 1, "levelCompleted": 2, "matchConsumed": 3, "partyTime": 4,
              "partyTimeBase": 5, "partyTimeMultiplierMax": 6, "partyTimeMultiplierMin": 7, "powerUpUsed": 8,
              "scoreMultiplier": 1.5, "tileCollected": 10, "tileDestroyed": 11, "tileIsolatedMatched": 12,
              "tileMatched": 13, "winConditionCompleted": 14}
          }
        }
        """;

    /// <summary>
    /// Each call returns a new database, so a test may change what it gets without affecting
    /// another. A custom sample needs just the tables the test cares about, as Import adds the rest
    /// empty.
    /// </summary>
    public static GameDBKorv.GameDB Game(string sample = GameSample)
    {
        var db = new GameDBKorv.GameDB("gameDB");
        Import(db, sample);
        return db;
    }

    /// <summary>
    /// Takes the same path as Game, but pads against the tables registered by the logic database,
    /// so a sample written for one of the two does not suit the other.
    /// </summary>
    public static GameDBKorvLogic.GameDB Logic(string sample = LogicSample)
    {
        var db = new GameDBKorvLogic.GameDB("logicDB");
        Import(db, sample);
        return db;
    }

    /// <summary>A game database whose only non-empty table holds one row: the given fields, the others completed.</summary>
    public static GameDBKorv.GameDB GameWithRow(string table, string key, string fieldsJson)
    {
        // The probe never receives data. It is here for its field list, which exists as soon as
        // the database is constructed and which CompleteRow needs before the real text can be
        // written.
        var probe = new GameDBKorv.GameDB("probe");
        return Game("{" + Quote(table) + ": {" + Quote(key) + ": " + CompleteRow(probe.Tables[table], fieldsJson) + "}}");
    }

    /// <summary>
    /// Works as GameWithRow does, with the probe taken from the logic database because the table
    /// must be registered there for its fields to be found.
    /// </summary>
    public static GameDBKorvLogic.GameDB LogicWithRow(string table, string key, string fieldsJson)
    {
        var probe = new GameDBKorvLogic.GameDB("probe");
        return Logic("{" + Quote(table) + ": {" + Quote(key) + ": " + CompleteRow(probe.Tables[table], fieldsJson) + "}}");
    }

    /// <summary>The sample's tables plus an empty object for every other registered table, as one database text.</summary>
    public static string Complete(GameDBLibrary.GameDBBase db, string sample)
    {
        using var doc = JsonDocument.Parse(sample);
        // Collects the top-level names, which are table names, into a set that outlives the parsed
        // document. Names compare exactly, so a table spelled with another case counts as absent
        // and its registered name is added as well.
        var present = doc.RootElement.EnumerateObject().Select(p => p.Name).ToHashSet();
        var body = sample.TrimEnd();
        // Copies the sample without its last character, the closing brace, so that more tables can
        // be appended inside the same object. The trailing white space has to be trimmed first, or
        // the cut would remove a blank and leave the brace in place. The sample's text is
        // otherwise kept as written, so repeated row keys reach the import.
        var text = new StringBuilder("{\"tables\": ").Append(body, 0, body.Length - 1);
        // True just for a sample of no tables, where a comma before the first added name would be
        // invalid JSON. With registered tables A and B, the sample {} grows to {"tables": { and
        // then "A": {} without a comma and "B": {} with one.
        var first = present.Count == 0;
        foreach (var name in db.Tables.Keys.Where(n => !present.Contains(n)))
        {
            text.Append(first ? "" : ",").Append('\n').Append(Quote(name)).Append(": {}");
            first = false;
        }
        // The first brace replaces the one cut from the sample, the second closes the outer object
        // that holds "tables".
        return text.Append("}}").ToString();
    }

    /// <summary>
    /// Import reports failure through its return value, with null meaning success. The assertion
    /// turns an error into a test failure that shows the import's own message, instead of letting
    /// the test go on with a database that was not loaded.
    /// </summary>
    private static void Import(GameDBLibrary.GameDBBase db, string sample)
    {
        var error = db.Import(Complete(db, sample), notify: false);
        Assert.True(error is null, error?.Message);
    }

    /// <summary>A row object with the given members and a plain value for each other field of the table.</summary>
    private static string CompleteRow(GameDBLibrary.TableBase table, string fieldsJson)
    {
        using var doc = JsonDocument.Parse(fieldsJson);
        // The values are held as raw JSON text, so numbers, nulls and lists are pasted back
        // exactly as the caller wrote them. A member given twice throws here, since a dictionary
        // refuses a repeated key.
        var given = doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetRawText());
        // Walks the table's fields, not the given members, so the row follows the table's field
        // order and a given name the table lacks is dropped without a message. For a table with an
        // int field a and a list field b, the text {"a": 7} becomes {"a": 7, "b": []}.
        var members = table.Fields.Values.Select(f => Quote(f.Name) + ": " + (given.TryGetValue(f.Name, out var v) ? v : PlainValue(f)));
        return "{" + string.Join(", ", members) + "}";
    }

    /// <summary>
    /// Returns JSON text, not a value, which is why the string forms carry their own quotes.
    /// </summary>
    private static string PlainValue(GameDBLibrary.FieldBase field)
    {
        // Has to come before the switch: a list field also has a Type, and a single value of that
        // type would be written where a list is expected.
        if (field.IsArray)
            return "[]";
        // An enumeration has no neutral text, so its first name in value order is used, and an
        // enumeration without members would throw. A reference is left null, and vectors are
        // written as comma-separated text. Types not listed here get an empty string, so a new
        // type that cannot be read from one needs its own case.
        return field.Type switch
        {
            GameDBLibrary.FieldType.@int or GameDBLibrary.FieldType.@float => "0",
            GameDBLibrary.FieldType.@bool => "false",
            GameDBLibrary.FieldType.@enum => Quote(Enum.GetNames(field.GetSystemType()!)[0]),
            GameDBLibrary.FieldType.tableRef => "null",
            GameDBLibrary.FieldType.vector2 => "\"0,0\"",
            GameDBLibrary.FieldType.vector3 => "\"0,0,0\"",
            _ => "\"\"",
        };
    }

    /// <summary>
    /// Serializing adds the quotes and escapes any character that would break the surrounding JSON.
    /// </summary>
    private static string Quote(string text) => JsonSerializer.Serialize(text);
}
