/*
 * Checks how EcsException puts its text together from message and hint, and that a failure thrown
 * by the framework itself follows the same form.
 */
using Platform.Ecs;

namespace Tests.Platform.Ecs;

public class EcsExceptionTests
{
    /// <summary>
    /// An empty hint is not the same as none: "m" with "" reads "m" plus a line break, while a null
    /// hint gives just "m".
    /// </summary>
    [Theory]
    [InlineData("Could not set Tick!\nGameState already has an entity with Vantor.Korv.TickComponent!",
        "You should check if the context already has a tickEntity before setting it or use context.ReplaceTick().")]
    [InlineData("m", "")]
    public void TextIsMessageLineBreakHint(string message, string hint)
    {
        var error = new EcsException(message, hint);
        Assert.Equal(message + "\n" + hint, error.Message);
        Assert.Equal(message, error.Summary);
        Assert.Equal(hint, error.Hint);
    }

    [Fact]
    public void WithoutHintTheTextIsTheMessage() => Assert.Equal("m", new EcsException("m", null).Message);

    [Fact]
    public void FrameworkFailuresAreEcsExceptionsWithHints()
    {
        var e = Ecs.NewContext().CreateEntity().AddPosition(1);
        var error = Assert.Throws<EntityAlreadyHasComponentException>(() => e.AddPosition(1));
        Assert.IsAssignableFrom<EcsException>(error);
        // The text lists the components the entity held when the add was refused.
        Assert.StartsWith("Cannot add component 'Position' to Entity_0(Position)!", error.Message);
        Assert.EndsWith("\n" + error.Hint, error.Message);
    }
}
