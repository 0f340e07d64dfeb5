using Platform.Core;

namespace Vantor.Korv.Editor;

/// <summary>The level editor's shooter: builds its aim and checks the shooter's spawn rules.</summary>
public class EditorShooter : Behaviour, IEditorGO
{
    public const string DEFAULT_AIM = "AimDefault";

    public bool hasRightConfiguration;
    public ShooterData? Data;

    /// <summary>Builds the aim of the configuration's aim id (the default aim when empty) and checks the shooter.</summary>
    public void Populate()
    {
        var config = Data?.config;
        string aimId = string.IsNullOrEmpty(config?.aimId) ? DEFAULT_AIM : config!.aimId!;
        var aim = Singleton<ShooterManagerImpl>.instance?.GetNewGameAim(aimId);
        if (aim != null)
        {
            aim.Transform.SetParent(Transform, false);
            if (aim.GameObject.GetComponent<EditorAim>() is { } editorAim)
            {
                editorAim.Populate();
                if (config != null)
                    config.aimId = editorAim.Id;
            }
        }
        hasRightConfiguration = CheckShooterConfiguration();
    }

    /// <summary>A shooter record is set and then shown; other types are refused with a warning.</summary>
    public void Populate<T>(T data)
    {
        if (data is ShooterData shooter)
        {
            Data = shooter;
            Populate();
        }
        else
            Debug.LogWarning("[" + GetType().Name + "] Incorrect type to populate");
    }

    public void Clean()
    {
        foreach (var child in Transform.Children.ToArray())
            DestroyImmediate(child.GameObject);
    }

    /// <summary>At least one rule, every rule with a colour and a type, and one rule without a limit (-1).</summary>
    public bool CheckShooterConfiguration()
    {
        var rules = GetShooterConfig()?.rules;
        if (rules == null || rules.Count == 0)
            return false;
        bool unlimited = false;
        foreach (var rule in rules)
        {
            if (rule?.tileColors == null || rule.tileColors.Count == 0 || rule.tileTypes == null || rule.tileTypes.Count == 0)
                return false;
            if (rule.maxOccurrences == -1)
                unlimited = true;
        }
        return unlimited;
    }

    public ShooterConfig? GetShooterConfig()
    {
        if (Data?.config == null)
        {
            Debug.LogWarning("[" + GetType().Name + "] NULL shooter data");
            return null;
        }
        return Data.config;
    }

    public void SetRightConfiguration(bool value) => hasRightConfiguration = value;
}
