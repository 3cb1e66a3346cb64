namespace Morvanta.Economy;

/// <summary>An economy record that keeps its live state in the preference store.</summary>
public interface IValidation
{
    void SaveData();

    void LoadData();

    void DeleteData();
}
