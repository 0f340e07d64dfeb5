namespace Vantor.Korv;

/// <summary>The animator of an entity's view: triggers, parameters and the animator's on/off switch.</summary>
public interface IAnimatorController
{
    void SetTrigger(string trigger);

    void SetInt(string name, int value);

    void SetBool(string id, bool value);

    void Activate(bool activate);
}
