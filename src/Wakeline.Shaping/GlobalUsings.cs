// Namespaces nearly every file of this project uses.
global using Wakeline.Engine.Diagnostics;
global using Wakeline.Engine.UI;
