namespace Wakeline.Game.Services;

/// <summary>Which callback of a back-stack entry the back key calls.</summary>
public enum MethodType
{
    PARAMETERIZED = 0,
    NONPARAMETERIZED = 1,
    OBJECTPARAM = 2,
}
