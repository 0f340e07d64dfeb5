/*
 * Supplies a new, empty PostForm on each call.
 */
namespace GameDBLibrary;

public sealed class FormFactory : IFormFactory
{
    public IForm CreateNewForm() => new PostForm();
}
