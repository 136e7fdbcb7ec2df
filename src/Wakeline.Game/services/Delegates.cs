using Wakeline.Engine.Core;

namespace Wakeline.Game.Services;

/// <summary>A posted call without an argument.</summary>
public delegate void Func();

/// <summary>A posted call that takes one argument of any type.</summary>
public delegate void Function(object? parameter);

/// <summary>A back-stack callback that takes the scene object standing in for the back button.</summary>
public delegate void FunctionObject(GameObject clicked);

/// <summary>A back-stack callback that takes a text.</summary>
public delegate void TextFunction(string parameter);
