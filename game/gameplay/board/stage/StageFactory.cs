/*
 * Assembles a stage object and its entity. CreateGameEntity stores the win-condition choice and
 * creates the object, whose set-up then adds the elements set, the background and the collector
 * zone as children. Missing optional pieces are logged and left out, so a stage can still come up
 * without them. The background and zone depend on the current level and on whether the saga data
 * is loaded.
 */
using System.Numerics;
using Platform.Core;
using Vantor.Common;
using Vantor.Taliq;

namespace Vantor.Korv;

/// <summary>
/// Makes the stage's scene object from a "Stage" row: the base, its elements set, the background of the
/// level's place and the tile collector zone the level's goal and recipe ask for; and the stage entity.
/// </summary>
public class StageFactory : Factory<GameStage, StageData>
{
    /// <summary>
    /// Used when win conditions are ignored, and whenever no recipe-specific zone can be found.
    /// </summary>
    public const string DEFAULT_TILE_COLLECTOR_ZONE_ID = "StageTileCollectorZoneColorPots";
    public const string DEFAULT_BACKGROUND_PATH = "UI/Atlas/v03/Backgrounds/BackgroundDefault";
    public const string BACKGROUND_NAME = "_Background";
    public const string ZONE_NAME = "_TileCollectorZone";

    /// <summary>The ignoreWinCond of the entity being created; read by the set-up step.</summary>
    public bool ignoreConds;

    private string Prefix => "[" + GetType().Name + "] ";

    public override void Init(bool forceInit)
    {
        // The templates go into the engine's resources before the base initialisation, so loads
        // from then on can find them.
        StageTemplates.Register(Engine.Current.Resources);
        base.Init(forceInit);
    }

    protected override StageData? GetGameObjectData(string objectDataId) => DataManager.instance?.GetStageData(objectDataId);

    protected override GameStage? GetPrefab(StageData objectData)
    {
        // Unlike the elements set, background and zone, the base is required: without it there is
        // no object to attach them to.
        if (objectData == null || string.IsNullOrEmpty(objectData.baseResourcePath))
        {
            Debug.LogWarning(Prefix + "Unable to load stage prefab.");
            return null;
        }
        return DataResources.Load<GameStage>(objectData.baseResourcePath, GetType().Name);
    }

    protected override GameStage? InstantiateGameObject(GameStage template, StageData objectData) =>
        template == null ? null : Instantiate(template);

    protected override void SetupGameObject(GameStage go, StageData data)
    {
        if (go == null || data == null)
            return;
        if (editorMode)
            go.GameObject.AddComponent<Editor.EditorStage>().Data = data.Clone();
        // An empty path means the stage has no elements set and is not an error; a path that loads
        // nothing is.
        if (!string.IsNullOrEmpty(data.elementsSetResourcePath))
        {
            var set = DataResources.Load<GameObject>(data.elementsSetResourcePath, GetType().Name);
            if (set != null)
                AddChild(go, set, null);
            else
                Debug.LogError("[" + GetType().Name + "] Unable to find stage elements set for stage: " + data.id + " --> " + data.elementsSetResourcePath);
        }
        var backgroundPath = BackgroundPath();
        var background = DataResources.Load<GameObject>(backgroundPath, GetType().Name);
        if (background != null)
            AddChild(go, background, BACKGROUND_NAME);
        else
            Debug.LogError("[" + GetType().Name + "] Unable to find StageBackground for stage: " + data.id + " --> " + backgroundPath);
        // Passes the field and not a parameter, because the set-up signature has no room for the
        // flag; CreateGameEntity must have stored it first.
        InstantiateTileCollectorZone(go, data, ignoreConds);
    }

    /// <summary>The background of the current level's place on the saga map, else the default. The saga's
    /// managers are asked only when the game has them: a level played on its own has no map.</summary>
    public static string BackgroundPath()
    {
        var levelId = LevelManager.instance?.GetCurrentLevelId();
        // The tests run left to right, so the map manager is searched for only with a known level
        // and loaded saga data. A place with an empty background path falls through to the
        // default.
        if (!string.IsNullOrEmpty(levelId) && SagaLoaded() && GameObject.FindObjectOfType<MapManagerImpl>()?.GetPlaceData(levelId) is { backgroundPath.Length: > 0 } place)
            return place.backgroundPath;
        return DEFAULT_BACKGROUND_PATH;
    }

    public GameEntity? CreateGameEntity(StageData? data, Vector3 position, GameStage? go, bool ignoreWinCond)
    {
        // Must precede CreateGameObject, since set-up reads this field to choose the zone; set
        // later, the stage would use the previous call's value.
        ignoreConds = ignoreWinCond;
        // A supplied stage object is used as it is: no background, elements set or zone is added
        // to it here.
        if (go == null && data != null)
            go = CreateGameObject(data.id);
        return Contexts.sharedInstance.game.CreateStage(data, position, go);
    }

    /// <summary>Places the zone the level's first goal and recipe choose (the default pots otherwise) under the stage.</summary>
    public void InstantiateTileCollectorZone(GameStage go, StageData data, bool ignoreWinCond)
    {
        string path = "";
        // The lookup reaches into several managers, so an exception is logged here and the stage
        // carries on without a zone.
        try
        {
            path = ZonePath(ignoreWinCond);
            // Happens when even the default zone has no record or path; the stage then has no zone
            // and nothing is logged.
            if (string.IsNullOrEmpty(path))
                return;
            var zone = DataResources.Load<GameObject>(path, GetType().Name);
            if (zone != null)
                AddChild(go, zone, ZONE_NAME);
            else
                Debug.LogError("[" + GetType().Name + "] Unable to find TileCollectorZone for stage: " + data.id + " --> " + path);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    private static string ZonePath(bool ignoreWinCond)
    {
        var data = DataManager.instance;
        // Goals and recipes are not consulted in this case, even if the level has them.
        if (ignoreWinCond)
            return data?.GetTileCollectorZoneData(DEFAULT_TILE_COLLECTOR_ZONE_ID)?.resourcePath ?? "";
        string path = "";
        var levels = LevelManager.instance;
        var level = levels?.GetCurrentLevelData();
        var conditions = levels?.GetCurrentLevelWinConditions();
        if (level != null && conditions is { Count: > 0 } && level.recipesList is { Count: > 0 } recipes)
        {
            // Starts from the first goal's board and switches to the active board when there is
            // one. With goals for boards A and B and B active, B's goal is used; with no active
            // board, A's.
            var boardId = conditions[0].boardId;
            var game = Contexts.sharedInstance.game;
            if (game.hasLevel && game.level.activeBoardEntity is { hasBoard: true } board)
                boardId = board.board.boardId;
            // Takes the first goal for that board, or null when the active board has none, which
            // leads to the default zone.
            var condition = conditions.FirstOrDefault(c => c.boardId == boardId);
            var recipe = recipes[0];
            // The collector is looked up by recipe, goal and the level's collector type together.
            // SagaLoaded is tested first, so the recipe manager is not asked before its data is
            // there.
            if (condition != null && recipe != null && SagaLoaded()
                && Vantor.Singleton<RecipeManagerImpl>.instance?.GetRecipeTileCollector(recipe.id, condition.id, level.tileCollectorType) is { } config)
                path = data?.GetTileCollectorZoneData(config.tileCollectorId)?.resourcePath ?? "";
        }
        // Catches every way the search can come up empty: no goals or recipes, no matching goal,
        // saga data not loaded, or a collector id without a usable zone record.
        if (string.IsNullOrEmpty(path))
            path = data?.GetTileCollectorZoneData(DEFAULT_TILE_COLLECTOR_ZONE_ID)?.resourcePath ?? "";
        return path;
    }

    /// <summary>True when the meta-game's data is loaded, so the saga's managers can answer.</summary>
    private static bool SagaLoaded() => GameObject.FindObjectOfType<Vantor.Taliq.DataManagerImpl>() is { IsInitialized: true };

    private static void AddChild(GameStage stage, GameObject template, string? name)
    {
        var child = Instantiate(template, stage.Transform);
        // With a null name, as for the elements set, the copy keeps the name it was instantiated
        // with.
        if (name != null)
            child.Name = name;
        // Position and scale are reset so the child lines up with the stage whatever the template
        // holds; its rotation is not touched.
        child.Transform.LocalPosition = Vector3.Zero;
        child.Transform.LocalScale = Vector3.One;
        child.SetActive(true);
    }
}
