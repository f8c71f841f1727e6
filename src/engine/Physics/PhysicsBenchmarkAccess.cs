using System.Runtime.CompilerServices;

// The physics benchmark steps the world alone, without the rest of a frame.
[assembly: InternalsVisibleTo("Tessik.Benchmarks.Physics")]
