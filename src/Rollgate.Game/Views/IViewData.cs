namespace Rollgate.Views;

/// <summary>Marks whatever can be handed to a view as its data.</summary>
public interface IViewData;
