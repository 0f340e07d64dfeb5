namespace Vantor.Korv;

/// <summary>A cell as the level file lists it.</summary>
public class CellData
{
}
