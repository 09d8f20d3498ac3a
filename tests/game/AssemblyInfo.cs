// The engine's services are static, so the tests take turns.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
