namespace BF;

/// <summary>A state root that chooses its own state.</summary>
public class CustomState : StateRoot;
