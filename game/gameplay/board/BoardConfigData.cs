namespace Vantor.Korv;

/// <summary>Configuration of one board of a level.</summary>
public class BoardConfigData
{
}
