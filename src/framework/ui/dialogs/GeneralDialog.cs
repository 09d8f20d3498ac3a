namespace BF;

/// <summary>The view of the dialog panel.</summary>
public class GeneralDialog : DialogBase;
