/*
 * Selects whether parameters travel as form fields or in the query.
 */
namespace GameDBLibrary;

public enum RequestMethod
{
    POST = 0,
    GET = 1,
}
