namespace Vantor.Common.UI;

/// <summary>One language of the list: its picture and name, and the mark while it is the chosen one.</summary>
public class LanguageUIController : UIController
{
    /// <summary>Raised by a tap on an entry that is not the chosen one, with its language id.</summary>
    public static event Action<string>? OnSelectLanguage;

    public bool isSelected;
    public string id = "";
    public Platform.UI.Image? languageImage;
    public Platform.UI.Image? selectedImage;
    public Platform.UI.Text? nameText;

    public virtual void SetData(string id, bool isSelected)
    {
        this.id = id ?? "";
        this.isSelected = isSelected;
    }

    protected override void InitControllers() => Refresh();

    public override void Refresh()
    {
        if (id.Length > 0 && selectedImage != null)
            selectedImage.GameObject.SetActive(isSelected);
    }

    public virtual void Select(string id)
    {
        isSelected = this.id == id;
        Refresh();
    }

    public virtual void ChangeLanguage()
    {
        if (!isSelected)
            OnSelectLanguage?.Invoke(id);
    }
}
