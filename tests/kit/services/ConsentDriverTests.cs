/*
 * Checks that UserCentricsController stays a single object through repeated access, a scene
 * change, a second wake and a rival component. Each test reads instance first, which makes the
 * driver, and then disturbs it and compares the reference.
 */
using Platform.Core;
using Ravelo.UserConsent;
using Xunit;

namespace Tests.kit.services;

[Collection(KitCollection.Name)]
public sealed class ConsentDriverTests
{
    private const string Settings = """{"configScriptable":{"usercentricsSettings":{"RulesetIDAndroid":"rules-1"},"rvLoggerSettings":{"isLog":true}}}""";

    [Fact]
    public void The_driver_lives_on_one_persistent_object_named_usercentrics_with_the_platforms_options()
    {
        using var kit = new KitFixture(Settings);
        // Nothing here adds the component; reading instance creates the object and its driver.
        var controller = UserCentricsController.instance;

        Assert.Same(controller, UserCentricsController.instance);
        Assert.Equal(UserCentricsController.ObjectName, controller.GameObject.Name);
        Assert.Same(controller, GameObject.Find("Usercentrics")!.GetComponent<UserCentricsController>());
        Assert.True(controller.ConsentMediation);
        Assert.True(controller.DebugMode);
        Assert.Equal("rules-1", controller.RulesetID);
        Assert.False(controller.IsUpdated);

        kit.Engine.Scenes.Register(900, "elsewhere", _ => new GameObject("InElsewhere"));
        // Loading another scene must leave the driver alive, as its object does not belong to the
        // scene being replaced.
        kit.Engine.Scenes.LoadScene(900);
        kit.Host.StepFrames(2, 0.05f);
        Assert.True(controller.IsAlive);
        Assert.Same(controller, UserCentricsController.instance);
    }

    [Fact]
    public void The_set_up_runs_once_so_a_second_wake_keeps_the_consent_state()
    {
        using var kit = new KitFixture(Settings);
        var controller = UserCentricsController.instance;
        controller.InitializeController();   // no privacy rule is known: everything is accepted at once
        Assert.True(controller.IsUpdated);
        // The new name is a probe: a set-up that ran again would put ObjectName back.
        controller.GameObject.Name = "Moved";

        controller.RunAwake();

        Assert.True(controller.IsUpdated);
        Assert.Equal("Moved", controller.GameObject.Name);
        Assert.Same(controller, UserCentricsController.instance);
    }

    [Fact]
    public void A_second_driver_destroys_its_object_and_the_first_stays_the_instance()
    {
        using var kit = new KitFixture(Settings);
        var controller = UserCentricsController.instance;
        var other = new GameObject("Other");
        other.AddComponent<UserCentricsController>();
        // The rival's object is checked after a frame, which gives its destruction time to take
        // effect.
        kit.Host.StepFrames(1, 0.05f);

        Assert.False(other.IsAlive);
        Assert.True(controller.IsAlive);
        Assert.Same(controller, UserCentricsController.instance);
    }
}
