namespace Ravelo.UserId;

public interface IUserIdGettable
{
    void Retrieve();
    bool IsSet { get; }
    string Value { get; }
    bool IsDone { get; }
    void Dispose();
}
