namespace BF;

public delegate void WorkerThreadUpdate();

public delegate void WorkerThreadParamUpdate(object? p);
