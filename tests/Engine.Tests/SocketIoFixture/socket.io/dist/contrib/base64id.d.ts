/*!
 * base64id v0.1.0
 */
/**
 * Export
 */
export declare const base64id: any;
