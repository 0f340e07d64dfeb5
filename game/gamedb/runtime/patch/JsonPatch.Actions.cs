/*
 * Holds what each patch operation does once Navigate has reached the end of its path, and the
 * comparison behind test. Navigate calls OnDocument when the path is empty, and otherwise
 * OnContainer with the last step and the node it is looked up in, which may be a scalar or null.
 * OnDocument returns the root to go on with, while OnContainer edits the tree in place. A path
 * that does not fit ends in PatchPathException and an unequal test in PatchTestException, which
 * Patch reports with different texts.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace GameDBLibrary;

public static partial class JsonPatch
{
    /// <summary>What an operation does at the end of its path: on the whole document, or on a container and its last step.</summary>
    private abstract class PatchAction
    {
        public abstract Walk OnDocument(JsonNode? document);

        /// <returns>The value taken (move and copy), else null.</returns>
        public abstract JsonNode? OnContainer(JsonNode? container, PathSection step);
    }

    /// <summary>
    /// The value must have no parent, because a JsonNode can sit in only one tree; Apply passes a
    /// clone or a value just detached.
    /// </summary>
    private sealed class AddAction(JsonNode? value) : PatchAction
    {
        public override Walk OnDocument(JsonNode? document) => new(value, null);

        public override JsonNode? OnContainer(JsonNode? container, PathSection step)
        {
            switch (container)
            {
                // An existing member is overwritten. A "-" step has no key, so on an object it
                // falls through to the default case.
                case JsonObject o when step.key is { } key:
                    o[key] = value;
                    break;
                case JsonArray a when step.index == -1:
                    a.Add(value);
                    break;
                // An index equal to Count appends: with 2 elements, 0 to 2 are accepted and 3
                // throws, as does the -99 of a step that is not a number.
                case JsonArray a when step.index >= 0 && step.index <= a.Count:
                    a.Insert(step.index, value);
                    break;
                case JsonArray:
                    throw new PatchPathException("invalid array index: " + step.index);
                default:
                    throw NotValid(step);
            }
            return null;
        }
    }

    private sealed class RemoveAction : PatchAction
    {
        public override Walk OnDocument(JsonNode? document) => throw new PatchPathException("can't remove a scalar");

        public override JsonNode? OnContainer(JsonNode? container, PathSection step)
        {
            if (container is JsonObject o && step.key is { } key && o.Remove(key))
                return null;
            if (container is JsonArray a && step.index >= 0 && step.index < a.Count)
            {
                a.RemoveAt(step.index);
                return null;
            }
            throw NotValid(step);
        }
    }

    private sealed class ReplaceAction(JsonNode? value) : PatchAction
    {
        public override Walk OnDocument(JsonNode? document) => new(value, null);

        public override JsonNode? OnContainer(JsonNode? container, PathSection step)
        {
            // Unlike add, the target must already exist, so "-" (index -1) is refused for arrays
            // too.
            if (container is JsonObject o && step.key is { } key && o.ContainsKey(key))
                o[key] = value;
            else if (container is JsonArray a && step.index >= 0 && step.index < a.Count)
                a[step.index] = value;
            else
                throw NotValid(step);
            return null;
        }
    }

    private sealed class TestAction(JsonNode? expected) : PatchAction
    {
        public override Walk OnDocument(JsonNode? document)
        {
            Check(document);
            return new Walk(document, null);
        }

        public override JsonNode? OnContainer(JsonNode? container, PathSection step)
        {
            // A member holding JSON null counts as found and is compared; an absent one is a path
            // error, not a failed test.
            if (!TryChild(container, step, out var found))
                throw NotValid(step);
            Check(found);
            return null;
        }

        private void Check(JsonNode? found)
        {
            if (!CompareValues(expected, found))
                throw new PatchTestException($"expected: {Write(expected)} got: {Write(found)}");
        }
    }

    /// <summary>The "from" walk of move (the value is detached) and copy (an independent copy is taken).</summary>
    private sealed class TakeAction(bool remove) : PatchAction
    {
        /// <summary>Neither takes the whole document.</summary>
        public override Walk OnDocument(JsonNode? document) =>
            throw new PatchPathException(remove ? "can't move a scalar" : "path not valid - ");

        public override JsonNode? OnContainer(JsonNode? container, PathSection step)
        {
            if (!TryChild(container, step, out var taken))
                throw NotValid(step);
            // The source stays in the tree, so copy needs a clone that has no parent.
            if (!remove)
                return taken?.DeepClone();
            // TryChild succeeded, so an object step has a key and any other container is an array
            // with this index in range. Removal clears the value's parent, which lets Add insert
            // it elsewhere.
            if (container is JsonObject o)
                o.Remove(step.key!);
            else
                ((JsonArray)container!).RemoveAt(step.index);
            return taken;
        }
    }

    /// <summary>Equality for test: numbers by value, objects by members regardless of order, arrays element by element.</summary>
    internal static bool CompareValues(JsonNode? a, JsonNode? b)
    {
        switch (a, b)
        {
            // JSON null is a null reference in this node model, so it equals only another null.
            case (null, null):
                return true;
            case (JsonObject x, JsonObject y):
                return x.Count == y.Count && x.All(p => y.TryGetPropertyValue(p.Key, out var other) && CompareValues(p.Value, other));
            case (JsonArray x, JsonArray y):
                return x.Count == y.Count && x.Zip(y).All(p => CompareValues(p.First, p.Second));
            case (JsonValue x, JsonValue y):
                var kind = x.GetValueKind();
                if (kind != y.GetValueKind())
                    return false;
                // True and false are separate kinds, so equal kinds already settle the remaining
                // values.
                return kind switch
                {
                    JsonValueKind.String => x.GetValue<string>() == y.GetValue<string>(),
                    JsonValueKind.Number => SameNumber(x, y),
                    _ => true,
                };
            default:
                return false;
        }
    }

    private static bool SameNumber(JsonValue x, JsonValue y)
    {
        // Decimal comparison makes 1 equal 1.0 without binary rounding; numbers beyond its range,
        // such as 1e40, are compared as doubles.
        if (x.TryGetValue(out decimal dx) && y.TryGetValue(out decimal dy))
            return dx == dy;
        return x.GetValue<double>() == y.GetValue<double>();
    }
}
