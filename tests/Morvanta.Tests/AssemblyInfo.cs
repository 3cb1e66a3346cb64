// The game keeps its tuning table, preference store and singletons in statics, so every test class that runs the
// game in this process shares the assembly's one collection and runs one at a time. A class that only drives other
// processes names a collection of its own (KilledProcessesCollection) and runs beside them.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
