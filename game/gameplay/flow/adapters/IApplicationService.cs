namespace Vantor.Korv;

/// <summary>An application service slot that a level leaves empty.</summary>
public interface IApplicationService
{
    bool Pause { get; set; }
}
