namespace Tavrel.Numbers;

/// <summary>Marks a record that is written as JSON: its keys are a stored format.</summary>
public abstract class BaseSaveModel;
