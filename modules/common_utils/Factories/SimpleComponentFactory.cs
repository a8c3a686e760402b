using System.Diagnostics.CodeAnalysis;

namespace Velquor.Modules.Common;

/// <summary>Makes an instance of any template under a parent.</summary>
public sealed class SimpleComponentFactory(Context context)
{
    public Node Create(Template template, Node parent) => template.Instantiate(context, parent);
}

/// <summary>Makes views of one class under a parent, and hands them out by the role that they play.</summary>
public sealed class SimpleComponentFactory<TReturn, [DynamicallyAccessedMembers(Bindings.Constructed)] TTemplate>(Context context)
    where TTemplate : Node, TReturn
{
    public TReturn Create(Node parent) => parent.Add(context.Create<TTemplate>());
}

/// <summary>Makes views of one class that each need a value of their own. It reaches that view's constructor and nothing else.</summary>
public sealed class SimpleComponentFactory<TReturn, TParam, [DynamicallyAccessedMembers(Bindings.Constructed)] TTemplate>(Context context)
    where TParam : notnull
    where TTemplate : Node, TReturn
{
    public TReturn Create(Node parent, TParam additionalParam) => parent.Add(context.Create<TTemplate>(additionalParam));
}
