// A build loads its assets with the engine, whose services are static, so the tests take turns.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
