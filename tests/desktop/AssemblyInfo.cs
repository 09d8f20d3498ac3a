// The engine's services are static, so its tests take turns.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
