/*
 * Lets the form implementation be swapped without changing its callers.
 */
namespace GameDBLibrary;

public interface IFormFactory
{
    IForm CreateNewForm();
}
