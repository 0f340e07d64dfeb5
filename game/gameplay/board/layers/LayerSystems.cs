namespace Vantor.Korv;

/// <summary>The layer group of the frame pipeline: creation, activation, the count systems, the match systems, destruction last.</summary>
public static class LayerSystems
{
    public static Feature Build(Contexts contexts)
    {
        var feature = new Feature("LayerFeature");
        feature.Add(new LayerCreateSystem(contexts));
        feature.Add(new LayerActivateSystem(contexts));
        feature.Add(new ChangeLayerCountDownAmountSystem(contexts));
        feature.Add(new ChangeLayerGolemStateSystem(contexts));
        feature.Add(new HiddenLayerMatchSystem(contexts));
        feature.Add(new GolemLayerMatchSystem(contexts));
        feature.Add(new HookLayerMatchSystem(contexts));
        feature.Add(new BlockerLayerMatchSystem(contexts));
        feature.Add(new MovesCountDownLayerMatchSystem(contexts));
        feature.Add(new DestroyLayerSystem(contexts));
        return feature;
    }
}
