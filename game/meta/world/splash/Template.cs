using Platform.Core;

namespace Vantor.Taliq;

/// <summary>An empty scene component of the meta-game namespace, kept for scenes that name it.</summary>
public class Template : Behaviour { }
