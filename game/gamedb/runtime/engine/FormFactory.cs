/*
 * Makes the EngineForm that WebRequest.StartPostRequest insists on, over fresh multipart content.
 */
using GameDBLibrary;

namespace GameDBLibraryEngine;

public sealed class FormFactory : IFormFactory
{
    public IForm CreateNewForm() => new EngineForm(new MultipartFormDataContent());
}
