using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>
/// A popup's template: the group that installs it, the resource path it is registered under and its builder. Each
/// popup declares it once, as a <c>public static readonly</c> field beside its layout (a <see cref="PopUpRow"/> for a
/// popup the popup manager opens by kind, a <see cref="PathPopUp{TPopUp}"/> for one opened from its path);
/// <see cref="PopUpCatalogue"/> collects them.
/// </summary>
public abstract class PopUpTemplate
{
    private protected PopUpTemplate(PopUpArea area, string path, Func<GameObject> build)
    {
        Area = area;
        Path = path;
        Build = build;
    }

    public PopUpArea Area { get; }

    /// <summary>The resource path its template is registered under.</summary>
    public string Path { get; }

    public Func<GameObject> Build { get; }

    /// <summary>The controller the template's root holds.</summary>
    public abstract Type ControllerType { get; }

    /// <summary>Registers the template in the engine unless one is registered under its path.</summary>
    public void Register(Engine engine)
    {
        if (!engine.Resources.HasTemplate(Path))
            engine.Resources.RegisterTemplate(Path, Build);
    }

    public override string ToString() => Path;
}

/// <summary>
/// A popup the popup manager opens by kind: its kind and the id of its row, beside the template's path and builder.
/// </summary>
public abstract class PopUpRow : PopUpTemplate
{
    private protected PopUpRow(PopUpArea area, PopUpType kind, string id, string path, Func<GameObject> build)
        : base(area, path, build)
    {
        Kind = kind;
        Id = id;
    }

    public PopUpType Kind { get; }

    /// <summary>The key of the popup's row.</summary>
    public string Id { get; }

    /// <summary>The row the popup manager reads.</summary>
    public PopUpData Record() => new() { id = Id, popUpType = Kind, resourcePath = Path };

    private protected static PopUpManagerImpl? Manager => Singleton<PopUpManagerImpl>.instance;

    public override string ToString() => $"{Kind} ({Path})";
}

/// <summary>A popup opened from the path of its template, not by a kind of the popup manager: a story's popup, which
/// its story row names by that path. Its root holds a <typeparamref name="TPopUp"/>.</summary>
public sealed class PathPopUp<TPopUp> : PopUpTemplate where TPopUp : UIPopUpController
{
    public PathPopUp(PopUpArea area, string path, Func<GameObject> build) : base(area, path, build) { }

    public override Type ControllerType => typeof(TPopUp);
}

/// <summary>A popup served by <typeparamref name="TPopUp"/> that is opened without data.</summary>
public sealed class PopUpRow<TPopUp> : PopUpRow where TPopUp : UIPopUpController
{
    public PopUpRow(PopUpArea area, PopUpType kind, string id, string path, Func<GameObject> build)
        : base(area, kind, id, path, build) { }

    public override Type ControllerType => typeof(TPopUp);

    /// <inheritdoc cref="PopUpManagerImpl.ShowPopUp"/>
    public TPopUp? Show(bool dismissPrevious = false, bool clearQueue = false, bool forceInit = false) =>
        Manager?.ShowPopUp(Kind, null, dismissPrevious, clearQueue, forceInit) as TPopUp;

    /// <inheritdoc cref="PopUpManagerImpl.ShowForcedPopUp"/>
    public TPopUp? ShowForced(bool dismissPrevious = false, bool clearQueue = false) =>
        Manager?.ShowForcedPopUp(Kind, null, dismissPrevious, clearQueue) as TPopUp;

    /// <summary>The popup of this kind the manager holds, shown or not.</summary>
    public TPopUp? Cached => Manager?.GetCached(Kind) as TPopUp;
}

/// <summary>A popup served by <typeparamref name="TPopUp"/> that is opened with a <typeparamref name="TData"/>.</summary>
public sealed class PopUpRow<TPopUp, TData> : PopUpRow where TPopUp : UIPopUpController
{
    public PopUpRow(PopUpArea area, PopUpType kind, string id, string path, Func<GameObject> build)
        : base(area, kind, id, path, build) { }

    public override Type ControllerType => typeof(TPopUp);

    /// <inheritdoc cref="PopUpManagerImpl.ShowPopUp"/>
    public TPopUp? Show(TData data, bool dismissPrevious = false, bool clearQueue = false, bool forceInit = false) =>
        Manager?.ShowPopUp(Kind, data, dismissPrevious, clearQueue, forceInit) as TPopUp;

    /// <inheritdoc cref="PopUpManagerImpl.ShowForcedPopUp"/>
    public TPopUp? ShowForced(TData data, bool dismissPrevious = false, bool clearQueue = false) =>
        Manager?.ShowForcedPopUp(Kind, data, dismissPrevious, clearQueue) as TPopUp;

    /// <summary>The popup of this kind the manager holds, shown or not.</summary>
    public TPopUp? Cached => Manager?.GetCached(Kind) as TPopUp;
}
