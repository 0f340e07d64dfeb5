using Platform.Animation;
using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The menu's bottom tab bar: five tab buttons and five panels, exactly one panel shown at a time. Showing a tab
/// hides every panel, shows the tab's one, remembers it and raises <see cref="OnButtonActive"/>, which every tab
/// button and listening view follows. A second tap on the store, challenges, social or saga tab goes home; a tap
/// on home while home is shown does nothing. One tab bar per scene. Main thread only.
/// </summary>
public class MainMenuButtonsUIController : UIScreenController
{
    public const string IN_TRIGGER = "home";

    /// <summary>The tab just shown.</summary>
    public static event Action<SectionName> OnButtonActive = delegate { };

    private static readonly EngineLocal<System.Runtime.CompilerServices.StrongBox<MainMenuButtonsUIController?>> Instances =
        new(static _ => new System.Runtime.CompilerServices.StrongBox<MainMenuButtonsUIController?>());

    /// <summary>The live tab bar of the running engine's scene, if any.</summary>
    public static MainMenuButtonsUIController? instance
    {
        get => Instances.Current?.Value is { IsDestroyed: false } bar ? bar : null;
        private set => Instances.Of(Engine.Current).Value = value;
    }

    public Animator? animator;
    public UIScreenController? storeController;
    public HomeUIController? homeController;
    public UIScreenController? socialController;
    public UIScreenController? challenges;
    public UIScreenController? sagaController;
    public SliderButtonUIController? storeButton;
    public SliderButtonUIController? challengeButton;
    public SliderButtonUIController? homeButton;
    public SliderButtonUIController? socialButton;
    public SliderButtonUIController? recipeButton;
    public SectionName previousTab = SectionName.Home;

    /// <summary>The bar under the tabs: an audio ad's icon at the bottom of the screen stands above it.</summary>
    public Platform.UI.RectTransform? tabStrip;

    protected override void BindEvents()
    {
        base.BindEvents();
        Platform.Ads.LocalAudioAdView.BottomClearance = TabStripTop;
    }

    protected override void UnBindEvents()
    {
        base.UnBindEvents();
        Platform.Ads.LocalAudioAdView.BottomClearance = null;
    }

    /// <summary>The top of the tab strip and of what stands out of it (the raised tab), in screen pixels above the
    /// bottom of the screen; 0 without a strip.</summary>
    public float TabStripTop()
    {
        if (tabStrip == null || IsDestroyed || !tabStrip.GameObject.ActiveInHierarchy)
            return 0;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        float top = 0;
        foreach (var rect in tabStrip.GetComponentsInChildren<Platform.UI.RectTransform>())
        {
            rect.GetWorldCorners(corners);
            top = MathF.Max(top, corners[1].Y);
        }
        return top;
    }

    protected override void Awake()
    {
        base.Awake();
        if (instance != null && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    public override void Init(bool forceInit)
    {
        GameObject.SetActive(true);
        animator?.SetTrigger(IN_TRIGGER);
        base.Init(forceInit);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        storeButton?.Init(false);
        challengeButton?.Init(false);
        homeButton?.Init(false);
        socialButton?.Init(false);
        recipeButton?.Init(false);
        sagaController?.Init(false);
        // The saga tab is marked while a recipe waits to be completed, the store while a store offer is active.
        recipeButton?.ActivateExclamation(!string.IsNullOrEmpty(Singleton<RecipeManagerImpl>.instance?.GetNextRecipeSagaToComplete()));
        storeButton?.ActivateExclamation(Singleton<SpecialOfferManagerImpl>.instance?.IsActiveSpecialOfferForPlacement(Placement.Store) == true);
        // The challenges tab is marked while a free daily-challenge play is due.
        var dailyChallenge = Singleton<DailyChallengeManagerImpl>.instance;
        challengeButton?.ActivateExclamation(dailyChallenge is not null && dailyChallenge.isDailyChallengeAvailable() && dailyChallenge.HasFreePlay());
        OnButtonActive(previousTab);
    }

    private static bool IsActive(SliderButtonUIController? button) => button != null && button.active;

    public void OpenHome()
    {
        if (IsActive(homeButton))
            return;
        ShowTab(homeController, homeButton, SectionName.Home);
    }

    public void OpenStore()
    {
        if (IsActive(storeButton))
        {
            OpenHome();
            return;
        }
        storeButton?.ActivateExclamation(false);
        ShowTab(storeController, storeButton, SectionName.Store);
    }

    public void OpenChallenge()
    {
        if (IsActive(challengeButton))
            OpenHome();
        else
            ShowTab(challenges, challengeButton, SectionName.Challenge);
    }

    public void OpenSocial()
    {
        if (IsActive(socialButton))
            OpenHome();
        else
            ShowTab(socialController, socialButton, SectionName.Social);
    }

    /// <summary>The saga tab (bound without force to its button).</summary>
    public void OpenRecipeBook() => OpenRecipeBook(false);

    public void OpenRecipeBook(bool force)
    {
        if (IsActive(recipeButton) && !force)
        {
            OpenHome();
            return;
        }
        HidePanels();
        sagaController?.Show();
        if (Singleton<BlackboardImpl>.instance is { } blackboard)
            blackboard.transientData.meta.recipeUnlockedId = "";
        Raise(recipeButton, SectionName.Saga);
    }

    public void ActiveChallengePanel() => ShowTab(challenges, challengeButton, SectionName.Challenge);

    /// <summary>Shows the events tab with the live event's own screen over it.</summary>
    public void OpenEventDirect(GameEventData gameEvent)
    {
        ActiveChallengePanel();
        (challenges as Taliq.UI.ChallengesScreenUIController)?.OpenDirectEvent(gameEvent);
    }

    /// <summary>Shows the events tab on the three-star event's screen.</summary>
    public void OpenStartEventDirect()
    {
        ActiveChallengePanel();
        (challenges as Taliq.UI.ChallengesScreenUIController)?.OpenDirectStartEvent();
    }

    public void BackRecipeBook() => ShowTab(sagaController, recipeButton, SectionName.Saga);

    public void HidePanels()
    {
        socialController?.Hide();
        homeController?.Hide();
        storeController?.Hide();
        challenges?.Hide();
        sagaController?.Hide();
    }

    private void ShowTab(UIScreenController? panel, SliderButtonUIController? button, SectionName section)
    {
        HidePanels();
        panel?.Show();
        Raise(button, section);
    }

    private void Raise(SliderButtonUIController? button, SectionName section)
    {
        previousTab = button != null ? button.sectionId : section;
        OnButtonActive(previousTab);
    }
}
