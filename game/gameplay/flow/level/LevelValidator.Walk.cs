using System.Globalization;

namespace Vantor.Korv;

public static partial class LevelValidator
{
    private sealed partial class Walk
    {
        /// <summary>How far off the board's plane (z = 0) the shooter may stand: rounding only.</summary>
        private const float ShooterPlaneSlack = 0.01f;

        /// <summary>The stage's floor, below which the shooter would stand under its pots.</summary>
        private static readonly float ShooterFloorY = StageScene.BottomBoundPosition.Y;

        /// <summary>
        /// The highest y the shooter may stand at under a board, and how far from the middle it may stand: the board
        /// scrolls its visible row to y 0 and shows at most its visible rows below it, a shot lands at most one row
        /// lower, and the shooter's ball needs half a cell below that; the side walls stand one cell width beyond
        /// the outer cells of the top row, and a ball needs a cell's width inside them.
        /// </summary>
        private static (float HighestY, float Side) ShooterRoom(BoardConfigData size)
        {
            int shown = Math.Min(size.rows, size.maxVisibleRows) + 1;
            // Rounded inwards to the hundredth the reason shows, so the reason's bounds are the rule's own.
            float highest = MathF.Floor((-shown * HexBoardGeometry.RowHeight - 0.5f) * 100f) / 100f;
            float side = MathF.Floor(((size.columns - 1) / 2f + size.cellWidth - 1f) * 100f) / 100f;
            return (highest, side);
        }

        public void Level(LevelJson level)
        {
            if (string.IsNullOrEmpty(level.id))
                Add("id", "the file names no level id");
            var boardIds = Boards(level.boardDataList);
            if (level.levelConfig is not { } config)
                Add("lc", "the level has no settings");
            else
                Settings(config, boardIds, level.boardDataList);
            if (level.shooterConfig is not { } shooter)
                Add("sd", "the level has no shooter settings");
            else
                Shooter(shooter);
        }

        private void Settings(LevelConfig config, HashSet<string> boardIds, List<BoardData>? boards)
        {
            ResolveOptional("lc.sId", "Stage", config.stageId, "the stage");
            ResolveOptional("lc.cId", "Character", config.characterId, "the character");
            ResolveOptional("lc.shId", "Shooter", config.shooterId, "the shooter");
            ResolveOptional("lc.mcId", "MatchConfig", config.matchConfigId, "the match configuration");
            if (Position("lc.shP", config.shooterPosition, "the shooter's position"))
                ShooterPlace(config.shooterPosition, boards);
            Position("lc.stP", config.stagePosition, "the stage's position");
            Range("lc.mxM", config.totalMoves, 0, MaxAmount, "the move total");
            WinConditions(config.winConditions, boardIds, boards);
            LoseConditions(config.loseConditions);
            Stars(config);
            Ids("lc.pU", config.powerUps, "PowerUp", "the power-up");
            Ids("lc.bT", config.boosters, "Booster", "the booster");
            if (config.rechargablePowerUp is { } recharged && Size("lc.rPu", recharged))
            {
                for (int i = 0; i < recharged.Count; i++)
                {
                    string at = At("lc.rPu", i);
                    var entry = recharged[i];
                    if (entry is null)
                    {
                        Add(at, "the entry is empty");
                        continue;
                    }
                    Resolve(at + ".id", "PowerUpRechargable", entry.id, "the recharging power-up");
                    Finite(at + ".c", entry.capacity, float.Epsilon, MaxAmount, "the capacity");
                    Finite(at + ".cA", entry.chargeAmount, 0, MaxAmount, "the charge amount");
                }
            }
        }

        /// <summary>
        /// The shooter fires only from where a shot can leave it and reach the board: in the board's plane, between
        /// the side walls with room for a ball, below the rows each board shows at its start (and the row a shot
        /// lands on under them), and above the stage's floor. A shooter anywhere else passes every other check and
        /// then never fires, so the level is refused with where the shooter must stand.
        /// </summary>
        private void ShooterPlace(System.Numerics.Vector3 p, List<BoardData>? boards)
        {
            string at = string.Create(CultureInfo.InvariantCulture, $"the shooter at ({p.X}, {p.Y}, {p.Z})");
            if (MathF.Abs(p.Z) > ShooterPlaneSlack)
                Add("lc.shP", at + " stands off the board's plane, where no shot meets the board: its z must be 0");
            if (p.Y < ShooterFloorY)
                Add("lc.shP", string.Create(CultureInfo.InvariantCulture,
                    $"{at} stands below the stage's floor: its y must be {ShooterFloorY} or higher"));
            if (boards is null)
                return;
            foreach (var board in boards)
            {
                if (board is null)
                    continue;
                var size = board.config;
                if (size is null || size.rows < 1 || size.maxVisibleRows < 1 || size.columns < 1 || !float.IsFinite(size.cellWidth))
                    continue;
                var (highest, side) = ShooterRoom(size);
                if (p.Y > highest)
                    Add("lc.shP", string.Create(CultureInfo.InvariantCulture,
                        $"{at} stands among the rows of the board \"{board.boardId}\", so no shot can leave it: its y must be {highest:0.##} or lower"));
                if (side < 0)
                    Add("lc.shP", $"{at} has no room between the side walls of the board \"{board.boardId}\"");
                else if (MathF.Abs(p.X) > side)
                    Add("lc.shP", string.Create(CultureInfo.InvariantCulture,
                        $"{at} stands outside the side walls of the board \"{board.boardId}\": its x must lie between {-side:0.##} and {side:0.##}"));
            }
        }

        private void Stars(LevelConfig config)
        {
            bool stars = Range("lc.sTa", config.star1, 0, MaxScore, "the score of one star")
                & Range("lc.sTb", config.star2, 0, MaxScore, "the score of two stars")
                & Range("lc.sTc", config.star3, 0, MaxScore, "the score of three stars");
            Range("lc.mXp", config.maxScore, 0, MaxScore, "the score bar's full scale");
            if (stars && (config.star1 > config.star2 || config.star2 > config.star3))
                Add("lc.sTa", string.Create(CultureInfo.InvariantCulture,
                    $"the star scores {config.star1}, {config.star2}, {config.star3} do not rise"));
        }

        /// <summary>
        /// Win conditions: at least one, each of a known kind on a board of the level, every board with one of
        /// its own (a board without a goal would be won as it comes in), and counting goals asking for at least
        /// one of what they count (a goal of nothing is met before the first shot).
        /// </summary>
        private void WinConditions(List<LevelWinConditionData>? goals, HashSet<string> boardIds, List<BoardData>? boards)
        {
            if (goals is null || goals.Count == 0)
            {
                Add("lc.wC", "the level has no win condition");
                return;
            }
            if (!Size("lc.wC", goals))
                return;
            var boardsWithGoals = new HashSet<string>(StringComparer.Ordinal);
            for (int i = 0; i < goals.Count; i++)
            {
                string at = At("lc.wC", i);
                var goal = goals[i];
                if (goal is null)
                {
                    Add(at, "the win condition is empty");
                    continue;
                }
                if (Resolve(at + ".id", "WinCondition", goal.id, "the win condition") && WinKind(goal.id) is { } kind)
                {
                    if (!Enum.IsDefined(kind))
                        Add(at + ".id", $"the win condition \"{goal.id}\" is of no known kind");
                    else if (kind == WinConditionType.CleanBoard)
                        Range(at + ".amount", goal.amount, 0, MaxAmount, "the amount");
                    else
                        Range(at + ".amount", goal.amount, 1, MaxAmount, $"the amount of the goal \"{goal.id}\"");
                    if (kind is WinConditionType.ClearTopColumns or WinConditionType.ClearTopColumn)
                        ColumnGoal(at, goal, boards, kind == WinConditionType.ClearTopColumn);
                }
                if (!boardIds.Contains(goal.boardId ?? ""))
                    Add(at + ".boardId", $"the win condition \"{goal.id}\" is on the board \"{goal.boardId}\", which the level does not have");
                else
                    boardsWithGoals.Add(goal.boardId!);
            }
            if (boards is null)
                return;
            for (int i = 0; i < boards.Count; i++)
                if (boards[i]?.boardId is { Length: > 0 } id && boardIds.Contains(id) && !boardsWithGoals.Contains(id))
                    Add(At("bdL", i) + ".bId", $"the board \"{id}\" has no win condition, so it would be won as soon as it is in play");
        }

        /// <summary>
        /// A column goal counts the marked cells of its board's top row, the tile cells under the ceiling when the
        /// level starts: it cannot be met when it asks for more of them than the board has.
        /// </summary>
        private void ColumnGoal(string at, LevelWinConditionData goal, List<BoardData>? boards, bool oneColumn)
        {
            var board = boards?.FirstOrDefault(b => b is not null && b.boardId == goal.boardId);
            if (board is null)
                return;
            // A one-column goal's rows name no column, so it watches the first (column 0).
            int marked = (board.cells ?? new()).Count(cell => cell is { boardPosition: not null } && cell.boardPosition.value.Y <= 1
                && (!oneColumn || (int)cell.boardPosition.value.X == 0)
                && cell.id != "CellCeil" && cell.configurations is { Count: > 0 } configs && configs[0] is { isEmpty: false });
            if (goal.amount > marked)
                Add(at + ".amount", string.Create(CultureInfo.InvariantCulture,
                    $"the column goal \"{goal.id}\" on board \"{board.boardId}\" asks for {goal.amount} marked top cells{(oneColumn ? " of column 0" : "")}; the board has {marked}"));
        }

        /// <summary>Lose conditions: each known, and a moves condition with moves to play, which is what ends a level
        /// that is not won.</summary>
        private void LoseConditions(List<LevelLoseConditionData>? conditions)
        {
            if (conditions is null || conditions.Count == 0)
            {
                Add("lc.lC", "the level has no lose condition, so nothing ends it");
                return;
            }
            if (!Size("lc.lC", conditions))
                return;
            bool moves = false;
            for (int i = 0; i < conditions.Count; i++)
            {
                string at = At("lc.lC", i);
                var condition = conditions[i];
                if (condition is null)
                {
                    Add(at, "the lose condition is empty");
                    continue;
                }
                if (!Resolve(at + ".id", "LoseCondition", condition.id, "the lose condition"))
                    continue;
                var kind = LoseKind(condition.id);
                if (kind is not null && !Enum.IsDefined(kind.Value))
                    Add(at + ".id", $"the lose condition \"{condition.id}\" is of no known kind");
                else if (kind is LoseConditionType.Moves || gameDB is null)
                {
                    moves = true;
                    if (condition.amount < 1)
                        Add(at + ".amount", string.Create(CultureInfo.InvariantCulture, $"the level gives {condition.amount} moves"));
                    else
                        Range(at + ".amount", condition.amount, 1, MaxAmount, "the moves");
                }
            }
            if (!moves && gameDB is not null)
                Add("lc.lC", "the level has no moves condition, so nothing ends it");
        }

        private void Shooter(ShooterConfig shooter)
        {
            ResolveOptional("sd.aId", "Aim", shooter.aimId, "the aim");
            Range("sd.mBs", shooter.minBalls, 1, MaxBalls, "the shooter's smallest ball count");
            Range("sd.mxbs", shooter.maxBalls, Math.Max(1, Math.Min(shooter.minBalls, MaxBalls)), MaxBalls, "the shooter's largest ball count");
            Finite("sd.mAn", shooter.minAimAngle, 0, 89, "the smallest aim angle");
            if (shooter.rules is { } rules && Size("sd.rls", rules))
                for (int i = 0; i < rules.Count; i++)
                    SpawnRule(At("sd.rls", i), rules[i]);
        }

        private void SpawnRule(string at, SpawnRuleData? rule)
        {
            if (rule is null)
            {
                Add(at, "the spawn rule is empty");
                return;
            }
            Defined(at + ".tts", rule.tileTypes, "the tile type");
            Defined(at + ".tcs", rule.tileColors, "the tile colour");
            Ids(at + ".tids", rule.tileIds, "Tile", "the tile");
            Range(at + ".mo", rule.maxOccurrences, -1, int.MaxValue, "the rule's occurrences");
        }
    }
}
