/*
 * Builds the input entities that carry a touch through the level's reactive systems.
 * InputDetectorSystem collects raw inputs and turns them into delayed inputs; InputProcessorSystem
 * picks those up once their delay is removed and creates aim, shoot or tap inputs. The time stamp
 * of the touch is passed along at each step.
 */
using System.Numerics;

namespace Vantor.Korv;

/// <summary>The creators of the level's input entities; each makes a new entity.</summary>
public static class InputContextExtension
{
    public static InputEntity CreateRawInput(this InputContext context, Vector2 position, int index, int state, InputType type, long timeStamp)
    {
        var entity = context.CreateEntity();
        entity.AddRawInput(position, index, state, timeStamp);
        entity.AddInputType(type);
        return entity;
    }

    public static InputEntity CreateInput(this InputContext context, Vector3 position, Vector2 screenPosition, int index, int state,
        InputType type, float delay, long timeStamp)
    {
        var entity = context.CreateEntity();
        entity.AddInput(position, screenPosition, index, state, timeStamp);
        entity.AddInputType(type);
        // The delay is added even when it is 0, as for a release, because InputProcessorSystem is
        // triggered by the removal of this component.
        entity.AddDelay(delay);
        return entity;
    }

    public static InputEntity CreateAimInput(this InputContext context, Vector3 position, long timeStamp)
    {
        var entity = context.CreateEntity();
        entity.AddAimInput(position, timeStamp);
        return entity;
    }

    public static InputEntity CreateShootInput(this InputContext context, Vector3 position, long timeStamp)
    {
        var entity = context.CreateEntity();
        entity.AddShootInput(position, timeStamp);
        return entity;
    }

    public static InputEntity CreateTapInput(this InputContext context, Vector3 position, long timeStamp)
    {
        var entity = context.CreateEntity();
        entity.AddTapInput(position, timeStamp);
        return entity;
    }
}
