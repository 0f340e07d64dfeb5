/*
 * Pins down how component changes reach the listeners registered on entities. A test builds the
 * event systems, registers recorders, changes components through the accessors and calls Execute
 * for one pass. The recorders append a string per call to the shared _calls list, and the
 * assertions compare that list. Several listeners also change entities while a pass is running, to
 * fix which values, entities and listeners the rest of that pass still sees. Tests that run
 * systems build them before they make the changes to be reported.
 */
using System.Numerics;
using Platform.Diagnostics;
using Vantor.Korv;

namespace Tests.ecs;

public class EventSystemTests
{
    private readonly Contexts _contexts = new();
    /// <summary>
    /// All recorders of a test write to this one list, so its order is the order of calls across
    /// listeners and systems.
    /// </summary>
    private readonly List<string> _calls = new();

    /// <summary>A view that writes each call it gets as "name:event:entity".</summary>
    private class Recorder : IAmountListener, IActiveRemovedListener, IMatchListener, IInitializeListener, IActiveListener,
        IHealthListener, ISelectedListener, ISelectedRemovedListener, ISelectedEntityListener, IMovesListener
    {
        private readonly List<string> _calls;
        private readonly string _name;

        public Recorder(List<string> calls, string name)
        {
            _calls = calls;
            _name = name;
        }

        /// <summary>
        /// Runs after the call has been noted, so a change it makes cannot hide the call itself.
        /// Only OnAmount, OnMatch and OnActive invoke it; setting it for another event has no
        /// effect.
        /// </summary>
        public Action<GameEntity>? During { get; init; }

        /// <summary>
        /// The hash code serves as the entity's id within a test. Assertions split the text at
        /// colons, as in "a:Amount=3:17", so listener names and event texts must not contain a
        /// colon.
        /// </summary>
        private void Note(string what, object entity) => _calls.Add(_name + ":" + what + ":" + entity.GetHashCode());

        public void OnAmount(GameEntity entity, int value) { Note("Amount=" + value, entity); During?.Invoke(entity); }
        public void OnActiveRemoved(GameEntity entity) => Note("ActiveRemoved", entity);
        public void OnMatch(GameEntity entity, GameEntity source, List<GameEntity> matchedCells, bool triggerNearbyMatches,
            bool isSpecial, bool ignoreMatchesCount, bool removeDetachableFromAllTilesAffected) { Note("Match", entity); During?.Invoke(entity); }
        public void OnInitialize(GameEntity entity) => Note("Initialize", entity);
        public void OnActive(GameEntity entity) { Note("Active", entity); During?.Invoke(entity); }
        public void OnHealth(GameEntity entity, float value) => Note("Health", entity);
        public void OnSelected(GameEntity entity) => Note("Selected", entity);
        public void OnSelectedRemoved(GameEntity entity) => Note("SelectedRemoved", entity);
        public void OnSelectedEntity(GameEntity entity, GameEntity e) => Note("SelectedEntity", entity);
        public void OnMoves(GameStateEntity entity, int count) { Note("Moves=" + count, entity); }
    }

    private sealed class BrokenView : IAmountListener
    {
        public void OnAmount(GameEntity entity, int value) => throw new InvalidOperationException("view gone");
    }

    /// <summary>
    /// The order matters to the tests: input systems run first, then game state, then game. A game
    /// listener that changes game state therefore does so after the game state systems have had
    /// their turn in that pass.
    /// </summary>
    private Feature Events()
    {
        var events = new Feature("EventsFeature");
        events.Add(new InputEventSystems(_contexts));
        events.Add(new GameStateEventSystems(_contexts));
        events.Add(new GameEventSystems(_contexts));
        return events;
    }

    [Fact]
    public void SelfEventCallsOnlyTheChangedEntitysListenersWithTheValuesAtThePass()
    {
        var events = Events();
        var changed = _contexts.game.CreateEntity();
        var bystander = _contexts.game.CreateEntity();
        changed.AddAmountListener(new Recorder(_calls, "a"));
        changed.AddAmountListener(new Recorder(_calls, "b"));
        bystander.AddAmountListener(new Recorder(_calls, "c"));

        // Three changes before one pass collapse into a single call per listener with the value at
        // the time of the pass, 3. The values 1 and 2 are never reported.
        changed.AddAmount(1);
        changed.ReplaceAmount(2);
        changed.ReplaceAmount(3);
        events.Execute();
        // The second pass has nothing new to report; a repeated call would make the list below too
        // long.
        events.Execute();

        var id = changed.GetHashCode();
        Assert.Equal(new[] { "a:Amount=3:" + id, "b:Amount=3:" + id }, _calls);
    }

    [Fact]
    public void RemovedEventHearsTrueRemovalsOnly()
    {
        var events = Events();
        var entity = _contexts.game.CreateEntity();
        entity.AddActiveRemovedListener(new Recorder(_calls, "a"));
        entity.isActive = true;
        events.Execute();
        Assert.Empty(_calls);

        // Off and on again before the pass: the flag is present when the pass runs, so this does
        // not count as a removal.
        entity.isActive = false;
        entity.isActive = true;
        events.Execute();
        Assert.Empty(_calls);

        entity.isActive = false;
        events.Execute();
        Assert.Equal(new[] { "a:ActiveRemoved:" + entity.GetHashCode() }, _calls);
    }

    [Fact]
    public void AnyEventCallsEveryListeningEntityPerChangedEntityInOrder()
    {
        var events = Events();
        var first = _contexts.game.CreateEntity();
        var second = _contexts.game.CreateEntity();
        var listening1 = _contexts.game.CreateEntity();
        var listening2 = _contexts.game.CreateEntity();
        listening1.AddMatchListener(new Recorder(_calls, "L1"));
        listening2.AddMatchListener(new Recorder(_calls, "L2"));

        first.AddMatch(null, new List<GameEntity>(), false, false, false, false);
        second.AddMatch(null, new List<GameEntity>(), false, false, false, false);
        events.Execute();

        // The order of the listening entities is read from the group instead of being assumed from
        // the order of creation.
        var groupOrder = _contexts.game.GetGroup(GameMatcher.MatchListener).GetEntities()
            .Select(e => e == listening1 ? "L1" : "L2").ToList();
        // Part 2 of each entry is the id of the changed entity, and Distinct keeps first
        // appearances. The order of the changed entities is thus taken from the calls and not
        // itself checked.
        var changedOrder = _calls.Select(c => int.Parse(c.Split(':')[2])).Distinct().ToList();
        Assert.Equal(4, _calls.Count);
        // For changed entities A and B and group order L1, L2 this expects L1:A, L2:A, L1:B, L2:B:
        // all listening entities for one change before the next change.
        Assert.Equal(changedOrder.SelectMany(id => groupOrder.Select(l => l + ":Match:" + id)), _calls);
    }

    [Fact]
    public void GameEventsRunInTheOrderOfTheirGroup()
    {
        var events = Events();
        var entity = _contexts.game.CreateEntity();
        var recorder = new Recorder(_calls, "v");
        // Listeners are registered, and below the components set, in exactly the reverse of the
        // expected order, so the result can only come from the order of the systems.
        entity.AddSelectedEntityListener(recorder);
        entity.AddSelectedListener(recorder);
        entity.AddHealthListener(recorder);
        entity.AddActiveListener(recorder);
        entity.AddInitializeListener(recorder);

        entity.ReplaceSelectedEntity(entity);
        entity.isSelected = true;
        entity.AddHealth(1f);
        entity.isActive = true;
        entity.isInitialize = true;
        events.Execute();

        Assert.Equal(new[] { "Initialize", "Active", "Health", "Selected", "SelectedEntity" }, _calls.Select(c => c.Split(':')[1]));
    }

    [Theory]
    [MemberData(nameof(EcsManifest.ContextNames), MemberType = typeof(EcsManifest))]
    public void ManifestEventOrderFollowsPriorityThenComponentThenAddedBeforeRemoved(string context)
    {
        var events = EcsManifest.Context(context).events;
        // Lower priority numbers come first, then ordinal component names, then added before
        // removed. LINQ sorting is stable, so full ties keep their manifest order and cannot fail
        // the test.
        var sorted = events.OrderBy(e => e.priority).ThenBy(e => e.component, StringComparer.Ordinal)
            .ThenBy(e => e.on == "removed" ? 1 : 0).ToList();
        Assert.Equal(sorted.Select(e => e.system), events.Select(e => e.system));
    }

    [Fact]
    public void AChangeMadeByAListenerWaitsForTheNextPassWhenItsSystemRanEarlier()
    {
        var events = Events();
        var entity = _contexts.game.CreateEntity();
        var moves = _contexts.gameState.CreateEntity();
        moves.AddMovesListener(new Recorder(_calls, "hud"));
        entity.AddAmountListener(new Recorder(_calls, "tile") { During = _ => _contexts.gameState.ReplaceMoves(4) });

        entity.AddAmount(1);
        events.Execute();
        // The tile's listener set Moves during the game systems, after the game state systems of
        // this pass had run, so the hud has heard nothing yet.
        Assert.Equal(new[] { "tile:Amount=1:" + entity.GetHashCode() }, _calls);

        events.Execute();
        Assert.Equal(2, _calls.Count);
        Assert.StartsWith("hud:Moves=4:", _calls[1]);
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheRestOfTheFrameRuns()
    {
        var events = Events();
        var entity = _contexts.game.CreateEntity();
        // The throwing listener is registered first, so the "after" call proves that the remaining
        // listeners of the same entity are still reached.
        entity.AddAmountListener(new BrokenView());
        entity.AddAmountListener(new Recorder(_calls, "after"));
        // isInitialize is never set in this test, so this recorder must stay silent; "init" is
        // missing from the expected calls for that reason.
        entity.AddInitializeListener(new Recorder(_calls, "init"));
        var matchListening = _contexts.game.CreateEntity();
        matchListening.AddMatchListener(new Recorder(_calls, "match"));

        entity.AddAmount(1);
        entity.AddMatch(null, null, false, false, false, false);
        using var log = Log.Capture();
        events.Execute();

        // The log entry has to name both the system and the type of the listener that threw.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("[AmountEventSystem] BrokenView"));
        Assert.Equal(new[] { "after", "match" }, _calls.Select(c => c.Split(':')[0]));
        // The pass must leave no extra hold on the entity, even when a listener threw in the
        // middle of it.
        Assert.Equal(1, entity.retainCount);
    }

    [Fact]
    public void AnEntityWhoseComponentAnEarlierListenerRemovedIsSkipped()
    {
        var events = Events();
        var first = _contexts.game.CreateEntity();
        var second = _contexts.game.CreateEntity();
        first.AddAmount(1);
        second.AddAmount(2);
        // Strips every other entity of its amount and its listeners. The hasAmount check keeps
        // RemoveAmount from being called on an entity that has none.
        void TakeOthers(GameEntity self)
        {
            foreach (var other in new[] { first, second }.Where(e => e != self && e.hasAmount))
            {
                other.RemoveAmount();
                other.RemoveAmountListener();
            }
        }
        first.AddAmountListener(new Recorder(_calls, "first") { During = TakeOthers });
        second.AddAmountListener(new Recorder(_calls, "second") { During = TakeOthers });

        events.Execute();

        // Whichever entity comes first strips the other, so exactly one call remains whatever the
        // order; that is why the name is not checked.
        Assert.Single(_calls);
    }

    [Fact]
    public void ListenersAfterOneThatTookTheComponentOffHearTheValuesOfThePassNotThePooledObject()
    {
        var events = Events();
        var tile = _contexts.game.CreateEntity();
        var other = _contexts.game.CreateEntity();
        // The removed component goes back to the pool and the next Add takes the same object for another entity.
        tile.AddAmountListener(new Recorder(_calls, "first") { During = e => { e.RemoveAmount(); other.AddAmount(99); } });
        tile.AddAmountListener(new Recorder(_calls, "second"));
        tile.AddAmount(1);

        events.Execute();

        // Dropping the text after the last colon removes the entity id. If the second listener
        // were given values read from the reused component object, it would hear 99 instead of 1.
        Assert.Equal(new[] { "first:Amount=1", "second:Amount=1" }, _calls.Select(c => c[..c.LastIndexOf(':')]));
    }

    [Fact]
    public void EveryCopiedListenerHearsThePassAlsoAfterAnEarlierOneReplacedTheComponent()
    {
        var events = Events();
        var tile = _contexts.game.CreateEntity();
        // Limits the replacement to the first call. Without it the listener would replace the
        // amount again in the second pass and leave another change pending.
        var replaced = false;
        tile.AddAmountListener(new Recorder(_calls, "first") { During = e => { if (!replaced) { replaced = true; e.ReplaceAmount(2); } } });
        tile.AddAmountListener(new Recorder(_calls, "second"));
        tile.AddAmount(1);

        events.Execute();
        events.Execute();

        // In the first pass the second listener still hears 1 although the entity already holds 2.
        // The replacement counts as a new change and goes to both listeners in the next pass.
        Assert.Equal(new[] { "first:Amount=1", "second:Amount=1", "first:Amount=2", "second:Amount=2" },
            _calls.Select(c => c[..c.LastIndexOf(':')]));
    }

    [Fact]
    public void ALaterListenerSeesAFieldAnEarlierOneChangedInPlace()
    {
        var events = Events();
        var tile = _contexts.game.CreateEntity();
        // Writes to the field of the live component without Replace. Unlike the removal and
        // replacement in the tests above, such a write is visible to the next listener of the same
        // pass, which hears 7.
        tile.AddAmountListener(new Recorder(_calls, "first") { During = e => e.amount.value = 7 });
        tile.AddAmountListener(new Recorder(_calls, "second"));
        tile.AddAmount(1);

        events.Execute();

        Assert.Equal(new[] { "first:Amount=1", "second:Amount=7" }, _calls.Select(c => c[..c.LastIndexOf(':')]));
    }

    [Fact]
    public void AFlagAnEarlierListenerTookOffIsStillReportedInThatPass()
    {
        var events = Events();
        var first = _contexts.game.CreateEntity();
        var second = _contexts.game.CreateEntity();
        // Only the flag is taken off here; the listeners stay registered, unlike in TakeOthers
        // above, where both go.
        void ClearOthers(GameEntity self)
        {
            foreach (var other in new[] { first, second }.Where(e => e != self))
                other.isActive = false;
        }
        first.AddActiveListener(new Recorder(_calls, "first") { During = ClearOthers });
        second.AddActiveListener(new Recorder(_calls, "second") { During = ClearOthers });
        first.isActive = true;
        second.isActive = true;

        events.Execute();

        // Both entities are reported, though the first listener to run cleared the other's flag.
        // Sorting the names leaves open which of them ran first.
        Assert.Equal(new[] { "first", "second" }, _calls.Select(c => c.Split(':')[0]).Order());
    }

    [Fact]
    public void AnAnyEventCopiesEachListeningEntitysListenersWhenItsTurnComes()
    {
        var events = Events();
        var one = _contexts.game.CreateEntity();
        var two = _contexts.game.CreateEntity();
        // Puts both entities into the listener group, so that their order can be read before the
        // real listeners are chosen by that order.
        var placeholder = new Recorder(_calls, "placeholder");
        one.AddMatchListener(placeholder);
        two.AddMatchListener(placeholder);
        var listening = _contexts.game.GetGroup(GameMatcher.MatchListener).GetEntities();
        var (earlier, later) = (listening[0], listening[1]);
        // Keeping the emptied component keeps the entity in the group. Removing and re-adding it
        // could change the group order that was just read.
        earlier.RemoveMatchListener(placeholder, removeComponentWhenEmpty: false);
        later.RemoveMatchListener(placeholder, removeComponentWhenEmpty: false);
        // Would be called only if the later entity's list were copied before the earlier entity's
        // listener had run. That listener adds its replacement before taking this one out, so the
        // list never becomes empty and the component stays.
        var stale = new Recorder(_calls, "removed");
        later.AddMatchListener(stale);
        // The earlier entity's listener changes the later entity's list before that list is copied.
        earlier.AddMatchListener(new Recorder(_calls, "earlier")
        {
            During = _ => { later.AddMatchListener(new Recorder(_calls, "added")); later.RemoveMatchListener(stale); },
        });
        // The changed entity has no listeners of its own; the event reaches the other two because
        // they listen for a match on any entity.
        _contexts.game.CreateEntity().AddMatch(null, null, false, false, false, false);

        events.Execute();

        Assert.Equal(new[] { "earlier", "added" }, _calls.Select(c => c.Split(':')[0]));
    }

    [Fact]
    public void ADestroyedEntityIsNotReported()
    {
        var events = Events();
        var entity = _contexts.game.CreateEntity();
        entity.AddAmountListener(new Recorder(_calls, "a"));
        entity.AddAmount(1);
        // Destroying the entity before the pass discards its pending change, so its listener hears
        // nothing.
        entity.Destroy();
        events.Execute();
        Assert.Empty(_calls);
    }
    /// <summary>
    /// Notes the arguments it was given and does not read the entity's component, so the text shows
    /// what the system passed on. A null condition entity is written as 0.
    /// </summary>
    private sealed class LoseRecorder(List<string> calls, string name, Action<GameEntity>? during = null) : ILoseConditionUpdateListener
    {
        public void OnLoseConditionUpdate(GameEntity entity, GameEntity loseConditionEntity, int amount)
        {
            calls.Add(name + ":" + amount + ":" + (loseConditionEntity?.GetHashCode() ?? 0));
            during?.Invoke(entity);
        }
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("remove")]
    [InlineData("replace")]
    public void AnAnyEventReachesEveryListenerRegisteredWhenItFiredWithItsValues(string firstListenerDoes)
    {
        var events = Events();
        var condition = _contexts.game.CreateEntity();
        var changed = _contexts.game.CreateEntity();
        var hud = _contexts.game.CreateEntity();
        var board = _contexts.game.CreateEntity();
        // Each case spoils the component on the changed entity in its own way: with the entity
        // itself, by removal, or by a new value of 99 that must not appear in this pass.
        void Act(GameEntity entity)
        {
            switch (firstListenerDoes)
            {
                case "destroy": entity.Destroy(); break;
                case "remove": entity.RemoveLoseConditionUpdate(); break;
                default: entity.ReplaceLoseConditionUpdate(condition, 99); break;
            }
        }
        // The acting listener has one companion on the same entity and one on another entity, so
        // both kinds of later listener are covered. The calls are sorted before comparison, so the
        // order of hud and board does not matter.
        hud.AddLoseConditionUpdateListener(new LoseRecorder(_calls, "first", Act));
        hud.AddLoseConditionUpdateListener(new LoseRecorder(_calls, "second"));
        board.AddLoseConditionUpdateListener(new LoseRecorder(_calls, "board"));

        changed.AddLoseConditionUpdate(condition, 3);
        events.Execute();

        // In this pass: every listener, with the values the change fired with, not those of a pooled object.
        Assert.Equal(["board:3:" + condition.GetHashCode(), "first:3:" + condition.GetHashCode(), "second:3:" + condition.GetHashCode()],
            _calls.Order());
    }
}
