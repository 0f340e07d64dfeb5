using Platform.Core;
using Platform.UI;

namespace Vantor.Korv.Editor;

/// <summary>The transparent layer behind the editor's panels: a click that reaches it goes to the board.</summary>
public class EditorBoardClicks : Behaviour, IPointerClickHandler
{
    public EditorScreen? screen;

    public void OnPointerClick(PointerEventData eventData) => screen?.ClickBoard(eventData.Position);
}
