using Platform.Core;
using Vantor;

/// <summary>The testers' database reload: when it starts, both databases are imported again.</summary>
public class TestDB : Behaviour
{
    protected override void Start() => Singleton<Vantor.Korv.DataManagerImpl>.instance?.Init(true);
}
