using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>The tutorial of a level: its picture (a resource under "UI/Controllers/LevelTutorials/") and its
/// localised text. Without a record it shows nothing new; a missing picture leaves only the text.</summary>
public class LevelTutorialUIController : UIController
{
    public const string CONTROLLER_PATH = Korv.LevelTutorialData.TutorialFolder;

    public Korv.LevelTutorialData? data;
    public Platform.UI.RectTransform? levelUIContent;
    public Platform.UI.Text? tutorialText;

    /// <summary>The panel behind the text: under the picture when there is one, else filling the widget.</summary>
    public Platform.UI.RectTransform? textPanel;
    public float pictureHeight = 360;

    public virtual void SetData(Korv.LevelTutorialData? tutorial) => data = tutorial;

    protected override void InitControllers() => Refresh();

    public override void Refresh()
    {
        if (data is null)
            return;
        bool picture = false;
        if (levelUIContent != null)
        {
            var parent = levelUIContent.GameObject.Transform;
            foreach (var child in parent.Children.ToList())
                EngineObject.DestroyImmediate(child.GameObject);
            // A tutorial without a picture names none.
            if (!string.IsNullOrEmpty(data.tutorialPath) && data.GetTutorialResourcePath() is { } path
                && Engine.Current.Resources.Load<GameObject>(path) is { } template)
            {
                var copy = EngineObject.Instantiate(template, parent);
                copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                copy.Transform.LocalScale = System.Numerics.Vector3.One;
                copy.SetActive(true);
                picture = true;
            }
        }
        if (textPanel != null)
            textPanel.OffsetMax = new System.Numerics.Vector2(textPanel.OffsetMax.X, picture ? -pictureHeight : 0);
        if (tutorialText != null)
            tutorialText.Value = string.IsNullOrEmpty(data.tutorialText) ? "" : data.tutorialText.Localize();
    }
}
