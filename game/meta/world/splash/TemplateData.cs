namespace Vantor.Taliq;

/// <summary>An empty record of the meta-game namespace, kept for data that names it.</summary>
public class TemplateData { }
