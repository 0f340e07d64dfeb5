using Platform.Animation;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>The character's scene component: the record it shows and its two animators (set on the object).</summary>
public class GameCharacter : Behaviour
{
    public Animator? characterAnimator;
    public Animator? shadowAnimator;
    public CharacterData? data;

    public bool IsInitialized { get; private set; }

    public virtual void Init(CharacterData? characterData, bool forceInit)
    {
        if (IsInitialized && !forceInit)
            return;
        IsInitialized = true;
        InitActions(characterData);
    }

    protected override void OnEnable() => BindEvents();

    protected override void OnDisable() => UnBindEvents();

    protected virtual void BindEvents() { }

    protected virtual void UnBindEvents() { }

    protected virtual void InitActions(CharacterData? characterData) => data = characterData ?? new CharacterData();

    /// <summary>Fires the trigger on the character's animator and then the shadow's, each when set.</summary>
    public void PlayAnimation(string trigger)
    {
        foreach (var animator in new[] { characterAnimator, shadowAnimator })
        {
            if (animator == null)
                continue;
            animator.Enabled = true;
            animator.SetTrigger(trigger);
        }
    }
}
