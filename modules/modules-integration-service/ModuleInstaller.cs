namespace Velquor.Modules.Common;

/// <summary>An installer that says in which container its module belongs, and its rank among the others there.</summary>
public abstract class ModuleInstaller : Module
{
    public abstract bool IsInstallOnProjectContext { get; }

    public abstract int Order { get; }
}
