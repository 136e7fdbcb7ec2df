// Namespaces nearly every file of this project uses.
global using System.Numerics;
global using Wakeline.Engine.Core;
global using Wakeline.Engine.Diagnostics;
