/*
 * Checks JsonPatch.Patch, which takes a JSON document and a patch, both as text, and returns the
 * patched document as compact text or throws. Applied holds patches that succeed with their exact
 * output, and Refused holds those that must fail with their exact message. A last test covers the
 * limit on nesting depth. Expected texts are compared character by character, so spacing, number
 * form and member order in the output all count.
 */
using GameDBLibrary;

namespace Tests.gamedb.runtime;

public class JsonPatchTests
{
    /// <summary>
    /// Has member names that need care in a path: "a/b" is written a~1b and "c~d" is written c~0d.
    /// No string value in it contains a space, so a test can get the compact form by deleting every
    /// space.
    /// </summary>
    private const string Doc = """{"a": {"b": 1}, "list": [1, 2], "empty": [], "n": 1.0, "a/b": {"c~d": "x"}, "01": "zero-one", "-": "dash"}""";

    /// <summary>
    /// Each row is original, patch, expected output. An empty path means the whole document, while
    /// "/" names the member whose name is empty. In an array, "-" or an index equal to the length
    /// appends, and a smaller index inserts and shifts the rest. "/~01" reaches the member "~1",
    /// since ~0 gives a tilde that is not decoded again. A test operation compares values, so 1
    /// equals 1.0 and member order is ignored, yet the output keeps 1.0 as written. A copy is deep:
    /// changing /c leaves /a alone.
    /// </summary>
    public static TheoryData<string, string, string> Applied => new()
    {
        { "{}", "[]", "{}" },
        { """{ "a" : [ 1 , 2 ] }""", "[]", """{"a":[1,2]}""" },
        { "{}", """[{"op": "add", "path": "", "value": [1]}]""", "[1]" },
        { """{"list": [1]}""", """[{"op": "add", "path": "/list/-", "value": 2}]""", """{"list":[1,2]}""" },
        { """{"list": []}""", """[{"op": "add", "path": "/list/0", "value": 2}]""", """{"list":[2]}""" },
        { """{"list": [1, 3]}""", """[{"op": "add", "path": "/list/1", "value": 2}]""", """{"list":[1,2,3]}""" },
        { """{"o": {"name": 1}}""", """[{"op": "add", "path": "/o/name", "value": "new"}]""", """{"o":{"name":"new"}}""" },
        { """{"": 1}""", """[{"op": "replace", "path": "/", "value": 2}]""", """{"":2}""" },
        { Doc, """[{"op": "replace", "path": "/a~1b/c~0d", "value": "y"}]""", Doc.Replace("\"x\"", "\"y\"").Replace(" ", "").Replace("zero-one", "zero-one") },
        { """{"01": 1}""", """[{"op": "remove", "path": "/01"}]""", "{}" },
        { """{"~1": 1}""", """[{"op": "remove", "path": "/~01"}]""", "{}" },
        { """{"list": [1, 2, 3]}""", """[{"op": "remove", "path": "/list/1"}]""", """{"list":[1,3]}""" },
        { """{"a": 1}""", """[{"op": "replace", "path": "", "value": null}]""", "null" },
        { """{"n": 1.0}""", """[{"op": "test", "path": "/n", "value": 1}, {"op": "add", "path": "/ok", "value": true}]""", """{"n":1.0,"ok":true}""" },
        { """{"o": {"a": [1, {"b": null}], "c": "é"}}""", """[{"op": "test", "path": "", "value": {"o": {"c": "é", "a": [1.0, {"b": null}]}}}]""", """{"o":{"a":[1,{"b":null}],"c":"é"}}""" },
        { """{"a": {"b": 1}}""", """[{"op": "move", "from": "/a/b", "path": "/c"}]""", """{"a":{},"c":1}""" },
        { """{"l": [1, 2, 3]}""", """[{"op": "move", "from": "/l/0", "path": "/l/-"}]""", """{"l":[2,3,1]}""" },
        { """{"a": {"b": [1]}}""", """[{"op": "copy", "from": "/a", "path": "/c"}, {"op": "replace", "path": "/c/b/0", "value": 9}]""", """{"a":{"b":[1]},"c":{"b":[9]}}""" },
        { "5", """[{"op": "test", "path": "", "value": 5.0}]""", "5" },
    };

    [Theory]
    [MemberData(nameof(Applied))]
    public void AppliesOperations(string original, string patch, string expected) => Assert.Equal(expected, JsonPatch.Patch(original, patch));

    /// <summary>
    /// Each row is original, patch, message. Unparsable text is quoted as it was given, while a
    /// faulty operation is quoted in compact form. Duplicate member names make either text invalid.
    /// An element that is not an object is shown as null. An index that is no number is reported as
    /// -99 by add, and "01" is no array index although it is a valid member name. In the last row
    /// the first operation succeeds, but the second one throws, so the caller gets no partly
    /// patched text.
    /// </summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        { "{}", "{}", "JsonPatch root object not a valid json array - {}" },
        { "{}", "not json", "JsonPatch root object not a valid json array - not json" },
        { "{oops", "[]", "originalJson not a valid json object - {oops" },
        { """{"a": 1, "a": 2}""", "[]", """originalJson not a valid json object - {"a": 1, "a": 2}""" },
        { "{}", """[{"op": "remove", "op": "add", "path": "/a"}]""", """JsonPatch root object not a valid json array - [{"op": "remove", "op": "add", "path": "/a"}]""" },
        { "{}", "[5]", "JsonPatch patch object not a valid json object - null" },
        { "{}", """[{"op": "add", "path": "/a"}]""", """JsonPatch patch object not a valid json object - {"op":"add","path":"/a"}""" },
        { "{}", """[{"op": "nope", "path": "/a"}]""", """JsonPatch patch object not a valid json object - {"op":"nope","path":"/a"}""" },
        { "{}", """[{"op": "move", "path": "/a"}]""", """JsonPatch patch object not a valid json object - {"op":"move","path":"/a"}""" },
        { "{}", """[{"path": "/a"}]""", """JsonPatch patch object not a valid json object - {"path":"/a"}""" },
        { "{}", """[{"op": "remove", "path": 3}]""", """JsonPatch patch object invalid - invalid path format -  - patch: {"op":"remove","path":3}""" },
        { "{}", """[{"op": "remove", "path": "a"}]""", """JsonPatch patch object invalid - invalid path format - a - patch: {"op":"remove","path":"a"}""" },
        { "{}", """[{"op": "remove", "path": ""}]""", """JsonPatch patch path invalid - can't remove a scalar - patch: {"op":"remove","path":""}""" },
        { "{}", """[{"op": "move", "from": "", "path": "/a"}]""", """JsonPatch patch path invalid - can't move a scalar - patch: {"op":"move","from":"","path":"/a"}""" },
        { """{"list": [1]}""", """[{"op": "add", "path": "/list/2", "value": 0}]""", """JsonPatch patch path invalid - invalid array index: 2 - patch: {"op":"add","path":"/list/2","value":0}""" },
        { """{"list": [1]}""", """[{"op": "add", "path": "/list/x", "value": 0}]""", """JsonPatch patch path invalid - invalid array index: -99 - patch: {"op":"add","path":"/list/x","value":0}""" },
        { """{"list": [1, 2]}""", """[{"op": "remove", "path": "/list/01"}]""", """JsonPatch patch path invalid - path not valid - 01 - patch: {"op":"remove","path":"/list/01"}""" },
        { """{"list": [1]}""", """[{"op": "remove", "path": "/list/-"}]""", """JsonPatch patch path invalid - path not valid - - - patch: {"op":"remove","path":"/list/-"}""" },
        // "-" names no member of an object, not even one called "-"
        { """{"o": {}}""", """[{"op": "add", "path": "/o/-", "value": 1}]""", """JsonPatch patch path invalid - path not valid - - - patch: {"op":"add","path":"/o/-","value":1}""" },
        { """{"-": 1}""", """[{"op": "remove", "path": "/-"}]""", """JsonPatch patch path invalid - path not valid - - - patch: {"op":"remove","path":"/-"}""" },
        { """{"-": 1}""", """[{"op": "test", "path": "/-", "value": 1}]""", """JsonPatch patch path invalid - path not valid - - - patch: {"op":"test","path":"/-","value":1}""" },
        // copy does not take the whole document
        { """{"a": 1}""", """[{"op": "copy", "from": "", "path": "/b"}]""", """JsonPatch patch path invalid - path not valid -  - patch: {"op":"copy","from":"","path":"/b"}""" },
        // a member holding null is walked into: the step after it is the one that fails
        { """{"a": null}""", """[{"op": "add", "path": "/a/b", "value": 1}]""", """JsonPatch patch path invalid - path not valid - b - patch: {"op":"add","path":"/a/b","value":1}""" },
        { """{"a": null}""", """[{"op": "add", "path": "/a/b/c", "value": 1}]""", """JsonPatch patch path invalid - path not valid - b - patch: {"op":"add","path":"/a/b/c","value":1}""" },
        { """{"o": {}}""", """[{"op": "replace", "path": "/o/name", "value": 1}]""", """JsonPatch patch path invalid - path not valid - name - patch: {"op":"replace","path":"/o/name","value":1}""" },
        { """{"o": {}}""", """[{"op": "add", "path": "/x/y", "value": 1}]""", """JsonPatch patch path invalid - path not valid - x - patch: {"op":"add","path":"/x/y","value":1}""" },
        { """{"s": "t"}""", """[{"op": "add", "path": "/s/y", "value": 1}]""", """JsonPatch patch path invalid - path not valid - y - patch: {"op":"add","path":"/s/y","value":1}""" },
        { """{"n": 1}""", """[{"op": "test", "path": "/n", "value": "1"}]""", """JsonPatch patch failed - expected: "1" got: 1 - patch: {"op":"test","path":"/n","value":"1"}""" },
        { """{"o": {"a": 1}}""", """[{"op": "test", "path": "/o", "value": {"a": 1, "b": 2}}]""", """JsonPatch patch failed - expected: {"a":1,"b":2} got: {"a":1} - patch: {"op":"test","path":"/o","value":{"a":1,"b":2}}""" },
        { """{"a": 1}""", """[{"op": "add", "path": "/b", "value": 2}, {"op": "remove", "path": "/zz"}]""", """JsonPatch patch path invalid - path not valid - zz - patch: {"op":"remove","path":"/zz"}""" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void RefusesWithItsMessage(string original, string patch, string message)
    {
        // Faults come as one of two exception types. The test accepts either and lets the message
        // decide, and it fails with the full exception text if some other type, or none, is
        // thrown.
        var error = Record.Exception(() => JsonPatch.Patch(original, patch));
        Assert.True(error is FormatException or JsonPatchException, error?.ToString());
        Assert.Equal(message, error!.Message);
    }

    /// <summary>
    /// Returns depth + 1 nested objects, because the innermost {} is a level too: Nested(1) is
    /// {"b":{}}.
    /// </summary>
    private static string Nested(int depth) => string.Concat(Enumerable.Repeat("{\"b\":", depth)) + "{}" + new string('}', depth);

    /// <summary>
    /// Both inputs are within the limit when parsed, so the fault can only come from the document
    /// that the patch would produce.
    /// </summary>
    [Fact]
    public void DepthIsBounded()
    {
        // The document is 60 objects deep and the path takes 59 steps, so it points at the object
        // on level 60. Nested(6) puts 7 objects there, on levels 60 to 66, which is past 64.
        var deep = string.Concat(Enumerable.Repeat("{\"a\":", 60)) + "1" + new string('}', 60);
        var path = string.Concat(Enumerable.Repeat("/a", 59));
        var error = Assert.Throws<FormatException>(() => JsonPatch.Patch(deep, "[{\"op\": \"add\", \"path\": \"" + path + "\", \"value\": " + Nested(6) + "}]"));
        Assert.Contains("deeper than 64 levels", error.Message);
        // repeated copies of a subtree into itself cannot grow the document past the limit either
        var copies = string.Join(",", Enumerable.Repeat("""{"op": "copy", "from": "/a", "path": "/a/a"}""", 100));
        // Each copy puts the subtree at /a inside itself and adds one level. The document starts
        // with 2 levels, so all 100 copies would make 102, and the patch has to be stopped on the
        // way.
        Assert.Throws<FormatException>(() => JsonPatch.Patch("""{"a": {}}""", "[" + copies + "]"));
    }
}
