/*
 * Keeps a set of language entries in step with one chosen id. SetData stores the choice and has to
 * come before initialisation, which marks the matching entry, either among entries already in the
 * list or among ones it makes from languageIds. From then on the static selection event of
 * LanguageUIController changes the choice and passes it to the entries.
 */
using System.Numerics;
using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>The languages offered, one entry each, the chosen one marked; tapping another entry marks it. The
/// list only keeps the choice in <see cref="selectedLanguage"/>: applying and storing it is not its business.</summary>
public class LanguageListUIController : UIController
{
    public List<string> languageIds = new();
    public string selectedLanguage = "";
    /// <summary>
    /// True once the list has made its own entries; Clean does nothing before that.
    /// </summary>
    public bool canClean;
    public Platform.UI.RectTransform? content;
    public LanguageUIController? languagePrefab;
    public List<LanguageUIController>? languageUIControllerList;

    public virtual void SetData(string selectedLanguage) => this.selectedLanguage = selectedLanguage ?? "";

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<string>(h => LanguageUIController.OnSelectLanguage += h, h => LanguageUIController.OnSelectLanguage -= h, OnSelectLanguage);
    }

    protected override void InitControllers()
    {
        // Existing entries win over languageIds, so a second initialisation reuses the entries
        // made by the first instead of adding duplicates.
        if (languageUIControllerList is { Count: > 0 } entries)
        {
            foreach (var entry in entries)
            {
                if (entry == null)
                    continue;
                if (entry.id == selectedLanguage)
                    entry.isSelected = true;
                entry.Init(true);
            }
        }
        else if (content != null && languagePrefab != null && languageIds.Count > 0)
        {
            languageUIControllerList = new();
            foreach (var id in languageIds)
            {
                var entry = EngineObject.Instantiate(languagePrefab);
                // Joins the content without keeping its world position; the scale is then set to
                // one explicitly.
                entry.Transform.SetParent(content.Transform, false);
                entry.Transform.LocalScale = Vector3.One;
                entry.GameObject.SetActive(true);
                entry.SetData(id, id == selectedLanguage);
                entry.Init(true);
                languageUIControllerList.Add(entry);
            }
            canClean = true;
        }
        Refresh();
    }

    private void OnSelectLanguage(string id)
    {
        selectedLanguage = id;
        // The new id goes to the other entries as well as the tapped one, so the former choice
        // learns of the change too. Before any entries exist, only the id is kept.
        foreach (var entry in languageUIControllerList ?? new())
            if (entry != null)
                entry.Select(id);
    }

    /// <summary>Removes the entries the list made itself; entries of the template stay.</summary>
    public virtual void Clean()
    {
        if (!canClean || languageUIControllerList is null)
            return;
        foreach (var entry in languageUIControllerList)
            if (entry != null)
                EngineObject.Destroy(entry.GameObject);
    }
}
