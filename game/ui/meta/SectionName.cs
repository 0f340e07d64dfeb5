/*
 * Numbers the menu's tabs; each SliderButtonUIController compares its sectionId with the announced
 * value.
 */
namespace Vantor.Common.UI;

/// <summary>The menu's tabs.</summary>
public enum SectionName
{
    Home = 0,
    Store = 1,
    Challenge = 2,
    Social = 3,
    Saga = 4,
}
