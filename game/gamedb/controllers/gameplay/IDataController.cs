namespace Vantor.Korv;

/// <summary>What every data controller offers regardless of its record and row types.</summary>
public interface IDataController
{
    bool isInitialized { get; }

    void Init(GameDBKorv.GameDB? gameDB, bool foreceInit);

    void Init(GameDBKorvLogic.GameDB? logicDB, bool foreceInit);
}
