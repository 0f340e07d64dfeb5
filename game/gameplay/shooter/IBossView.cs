namespace Vantor.Korv;

/// <summary>The view of a boss, placed on its boss tile.</summary>
public interface IBossView
{
    /// <summary>The boss tile entity the view follows and whose events it plays.</summary>
    void SetTargetEntity(GameEntity? entity);

    /// <summary>Takes the boss record of that id; an empty id keeps the record it has.</summary>
    void SetData(string? bossId);
}
