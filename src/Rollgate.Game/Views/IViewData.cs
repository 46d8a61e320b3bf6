namespace Rollgate.Views;

/// <summary>Marks any data handed to a view.</summary>
public interface IViewData;
