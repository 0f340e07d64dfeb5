namespace Vantor.Korv;

/// <summary>Configuration of one cell of a board.</summary>
public class CellConfigData
{
}
