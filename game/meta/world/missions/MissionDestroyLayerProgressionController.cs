/*
 * Takes the layers reported by GameplayGameMode.OnMissionLayerCheck and compares each with the
 * active missions of its category. The tokens to match come from the mission's definition, looked
 * up through MetaMissionManagerImpl, and progress is added by mission id.
 */
using GameDBKorv;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>Destroyed layers count for "DestroyLayer" missions, once per token of that layer type in the mission's tier.</summary>
public class MissionDestroyLayerProgressionController : MissionProgressionController
{
    public string destroyLayerCategory = MissionCategorySchema.KeyDestroyLayer;

    protected override void BindEvents() =>
        Listen<List<LayerDestroyedData>>(h => GameplayGameMode.OnMissionLayerCheck += h, h => GameplayGameMode.OnMissionLayerCheck -= h, OnLayersCheck);

    protected virtual void OnLayersCheck(List<LayerDestroyedData> layers)
    {
        var missions = Singleton<MetaMissionManagerImpl>.instance;
        foreach (var layer in layers ?? new List<LayerDestroyedData>())
        {
            if (layer is null)
                continue;
            foreach (var mission in ActiveMissionsOfType(destroyLayerCategory))
            {
                // Without the manager or a definition there are no tokens to compare, so the
                // mission gets no progress.
                if (missions?.GetMetaMissionData(mission.id) is not { } definition)
                    continue;
                foreach (var tier in definition.missionTiers)
                {
                    if (tier is null || tier.id != mission.tierId || tier.missionTokens is not { Count: > 0 } tokens)
                        continue;
                    // The loop goes on after a match: with two tokens of the layer's type, an
                    // amount of 3 is added twice, giving 6.
                    foreach (var token in tokens)
                        if (token is not null && token.type == layer.layerType)
                            AddMissionProgression(mission.id, layer.amount);
                }
            }
        }
    }
}
